/*
 * Keeps one pet beside the bound avatar. SetTargetAvatar has to come first, since AddPet does
 * nothing without a living animator. From then on OnFrame repeats the pet's animation and moves
 * the orbit angle on, while OnLateFrame places the pet from the avatar's bones and looks for a
 * catch. The play methods go through Behave, which decides between orbit and shoulder along with
 * the state.
 */
using static Velto.Engine.HumanoidBone;

namespace Velto.Drive;

/// <summary>An avatar's pet: it circles the upper body or sits on the shoulder, blinks with the user and can be caught by a hand.</summary>
public sealed class PetController : Component
{
    public const string Tag = "PetController";
    public const string AnimRun = "Run";
    public const string AnimStand = "Stand";

    private const int LeftBlinkSlot = 7, RightBlinkSlot = 0;
    private const float RestartAt = 0.95f;
    private const float DegreesPerStride = 0.2f;
    private const float CatchDistance = 0.1f;
    private const long CatchIntervalMs = 1500;

    private Animator? _animator;
    private Pet? _pet;
    private string _animName = "";
    private bool _standOnShoulder;
    private float _radius = 0.4f;
    private float _angle;
    private long _seizeTime;
    private int _seizeCount;

    /// <summary>After the avatar has taken this frame's pose.</summary>
    public override int Order => 1;

    /// <summary>
    /// Null once the model has been destroyed, even if _pet still refers to it, so callers need no
    /// check of their own.
    /// </summary>
    private Pet? Shown => _pet is { Transform.IsAlive: true } ? _pet : null;

    /// <summary>A pet that is shown stays, and follows the new avatar.</summary>
    public void SetTargetAvatar(SceneObject avatarGo)
    {
        _animator = avatarGo.Get<Animator>()!;
        // The lower arm's local offset is the length of the upper arm; the upper arm's own offset
        // is added, which makes the orbit wider for larger avatars.
        _radius = Bone(LeftLowerArm).LocalPosition.Length() + Bone(LeftUpperArm).LocalPosition.Length();
        (_seizeTime, _seizeCount) = (TimeUtils.GetTimeStamp(), 0);
    }

    /// <summary>Replaces any other pet. Does nothing while no avatar is bound.</summary>
    public void AddPet(PetInfo petInfo)
    {
        if (Shown?.Info.Name == petInfo.Name || _animator is not { IsAlive: true })
        {
            return;
        }

        // The old pet goes before the new model is made, so a model that cannot be made leaves no
        // pet at all.
        RemovePet();
        if (ItemPackage.Make(ItemPackage.Model(petInfo.BasePath, petInfo.Name)) is { } model)
        {
            (_pet, _angle) = (new Pet(petInfo, model), 0);
            Behave(petInfo.Default);
        }
    }

    public void RemovePet()
    {
        _pet?.Transform.Owner.DestroyNow();
        _pet = null;
    }

    /// <summary>Plays a state from its start.</summary>
    public void PetPlayAnimation(string keyName)
    {
        if (Shown?.Animator is { } animator)
        {
            _animName = keyName;
            animator.Play(keyName);
        }
    }

    public void PlayRun() => Behave(AnimRun);

    public void PlayStand()
    {
        // At angle 0 the pet stands still at the orbit's starting point, because only the run
        // state advances the angle.
        _angle = 0;
        Behave(AnimStand);
    }

    public void PetPlayStandInShoulder() => Behave(AnimStand, onShoulder: true);

    public void PlayRandomAnim()
    {
        if (Shown?.Info.AnimClips is { Count: > 0 } clips)
        {
            Behave(clips[Random.Shared.Next(clips.Count)].Key);
        }
    }

    /// <param name="bs">The avatar's face values.</param>
    public void DriveFace(float[] bs) => Shown?.Blink(bs[LeftBlinkSlot], bs[RightBlinkSlot]);

    public void ReloadFace() => Shown?.Blink(0, 0);

    protected override void OnFrame()
    {
        if (Shown?.Animator is not { } animator)
        {
            return;
        }

        // Replays the current state from 95 percent on, so a clip that does not loop by itself
        // still repeats.
        if (animator.NormalizedTime >= RestartAt)
        {
            animator.Play(_animName);
        }

        if (_animName == AnimRun)
        {
            // The upper bound of Next is exclusive, so a frame adds between 0.2 and 1.8 degrees,
            // and the pet's pace varies.
            _angle = (_angle + Random.Shared.Next(1, 10) * DegreesPerStride) % 360;
        }
    }

    protected override void OnLateFrame()
    {
        if (Shown is { } pet && _animator is { IsAlive: true })
        {
            // Placing comes first, so that the catch is measured against where the pet stands in
            // this frame.
            Place(pet.Transform);
            pet.Counter?.FaceViewer();
            CountCatch(pet);
        }
    }

    // The pet is no child of the avatar.
    protected override void OnDestroy() => RemovePet();

    private void Behave(string state, bool onShoulder = false)
    {
        _standOnShoulder = onShoulder;
        PetPlayAnimation(state);
    }

    private void Place(Transform pet)
    {
        if (_standOnShoulder)
        {
            pet.SetPositionAndRotation(Bone(RightUpperArm).Position, Bone(Spine).Rotation);
            return;
        }

        Quaternion turn = Quaternion.Euler(0, -_angle, 0);
        // The centre lies 70 percent of the way from the spine to the neck. At angle 90 the offset
        // to the right is turned by -90 degrees about the vertical axis, and the pet takes the
        // same turn. The offset follows world axes, not the avatar's facing.
        pet.SetPositionAndRotation(0.7f * Bone(Neck, Head).Position + 0.3f * Bone(Spine).Position + turn * Vector3.Right * _radius, turn);
    }

    private void CountCatch(Pet pet)
    {
        long now = TimeUtils.GetTimeStamp();
        // A hand that stays on the pet counts again only after more than 1500 ms. Binding an
        // avatar also starts this interval, so no catch counts straight away.
        if (now - _seizeTime > CatchIntervalMs && (Reaches(LeftMiddleProximal, LeftHand) || Reaches(RightMiddleProximal, RightHand)))
        {
            (_seizeTime, _seizeCount) = (now, _seizeCount + 1);
            if (pet.Counter is { } counter)
            {
                StartRoutine(counter.Show(_seizeCount));
            }
        }

        bool Reaches(HumanoidBone finger, HumanoidBone hand) =>
            Vector3.Distance(pet.Body.Position, Bone(finger, hand).Position) < CatchDistance;
    }

    /// <param name="standIn">A bone that every humanoid has, for one that is optional.</param>
    private Transform Bone(HumanoidBone bone, HumanoidBone standIn = Hips) => _animator!.GetBone(bone) ?? _animator.GetBone(standIn)!;
}
