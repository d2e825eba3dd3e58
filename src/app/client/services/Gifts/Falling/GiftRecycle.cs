/*
 * Handles a gift from its start to its removal. OnStart begins a countdown that destroys the
 * object, while collision callbacks wait for contact with the avatar's layer. The first such
 * contact runs Hit, which may show an effect, plays the sound, notifies VeltoDriveManager, moves
 * the gift to the WastedGift layer and starts braking. The end of a contact, or the countdown if
 * the avatar is still held, reports the finish so that the avatar can recover.
 */
using System.Collections;
using Velto.Drive;
using Velto.Vrm;

namespace Velto;

/// <summary>A thrown gift: makes the avatar react to its first hit, brakes, and removes itself after its lifetime.</summary>
public sealed class GiftRecycle : Component, ICollisionListener
{
    internal const string PackageKind = "gift";

    private const string StunTag = "Stunned";
    private const float stopTime = 1;
    private const float stopForce = 10;

    /// <summary>Switched-off objects, of which a hit may show one.</summary>
    public SceneObject[] effectTemplates = [];

    /// <summary>Seconds.</summary>
    public float lifeTime = 3;

    /// <summary>Whether this gift carries an effect.</summary>
    public bool Boom;

    public AudioSource? audio;

    private bool effectSpawned;
    private bool interact;
    /// <summary>
    /// Set by a hit and cleared by ReleaseAvatar; Counting uses it to tell whether a release is
    /// still owed.
    /// </summary>
    private bool _holdsAvatarDown;
    private RigidBody? _rigidbody;

    public void OnCollisionEnter(Collider other)
    {
        try
        {
            // After a hit the gift's own layer is WastedGift, so later contacts land in this
            // branch and cannot trigger a second hit.
            if (other.Owner.Layer != Layers.InteractAvatar || Owner.Layer == Layers.WastedGift)
            {
                (effectSpawned, interact) = (false, false);
            }
            else if (!interact)
            {
                Hit(other.Transform.Position);
            }
        }
        catch (Exception failure)
        {
            DebugTool.Log("GIFT_HIT_ERROR", "gift collision error," + failure.Message, true);
        }
    }

    public void OnCollisionExit(Collider other)
    {
        (effectSpawned, interact) = (false, false);
        // Runs for the end of any contact, whether or not this gift was the one holding the
        // avatar.
        ReleaseAvatar();
    }

    /// <summary>Lets the avatar recover a second from now.</summary>
    public IEnumerator Finish()
    {
        yield return Wait.Seconds(1);
        ReleaseAvatar();
    }

    internal void Exchange(ComponentFields fields)
    {
        // The effects travel as a list of transforms and the array is rebuilt from it afterwards,
        // so changes that Nodes makes to the list take effect.
        List<Transform> effects = [.. effectTemplates.Select(effect => effect.Transform)];
        fields.Nodes("effects", effects);
        effectTemplates = [.. effects.Select(effect => effect.Owner)];
        audio = fields.Component("audio", audio);
    }

    protected override void OnStart()
    {
        _rigidbody = Owner.Get<RigidBody>();
        StartRoutine(Counting(Owner));
    }

    private IEnumerator Counting(SceneObject go)
    {
        // The wait is fixed here; changing lifeTime later does not move the removal.
        yield return Wait.Seconds(lifeTime);

        // A gift that goes while it touches the avatar never hears its contact end, which would leave the avatar dark for good.
        if (_holdsAvatarDown)
        {
            ReleaseAvatar();
        }

        go.Destroy();
    }

    private void Hit(Vector3 place)
    {
        if (Boom && !effectSpawned)
        {
            // A gift with Boom set needs at least one template, since the index is drawn from the
            // array's length.
            ShowEffect(effectTemplates[GiftChance.Dice.Next(effectTemplates.Length)], place);
            effectSpawned = true;
        }

        audio?.Play();
        VeltoDriveManager.GiftHitBeat();
        (interact, _holdsAvatarDown) = (true, true);
        // The change of layer is what marks the gift as spent, both for OnCollisionEnter and for
        // the collision rules set in GiftController.
        Owner.Layer = Layers.WastedGift;
        StartRoutine(StopMovement());
    }

    private static void ShowEffect(SceneObject template, Vector3 place)
    {
        // A stun effect is passed on as the template itself, with no clone made or placed here.
        if (template.Tag == StunTag)
        {
            VeltoDriveManager.GiftHitStunned(template);
            return;
        }

        SceneObject effect = template.Clone();
        // Scatters the effect up to 0.15 to either side and up to 0.15 upwards, at a fixed 0.1
        // along z.
        var offset = new Vector3(float.Lerp(-0.15f, 0.15f, GiftChance.Dice.NextSingle()), 0.15f * GiftChance.Dice.NextSingle(), 0.1f);
        (effect.Transform.Position, effect.Transform.Rotation) = (place + offset, Quaternion.Identity);
        effect.SetActive(true);
    }

    private void ReleaseAvatar()
    {
        _holdsAvatarDown = false;
        VeltoDriveManager.GiftHitFinish();
    }

    private IEnumerator StopMovement()
    {
        for (float timer = 0; timer < stopTime; timer += Time.Delta)
        {
            // Pushes against the current velocity in proportion to it, so the gift slows
            // gradually. At velocity 5 and a frame of 0.02 seconds the value is -5 * 10 * 0.02 =
            // -1.
            _rigidbody?.AddAcceleration(-_rigidbody.Velocity * stopForce * Time.Delta);
            yield return null;
        }

        // Proportional braking leaves a remainder, and the spin was not braked at all, so both are
        // set to zero at the end.
        _rigidbody?.Velocity = Vector3.Zero;
        _rigidbody?.AngularVelocity = Vector3.Zero;
    }
}
