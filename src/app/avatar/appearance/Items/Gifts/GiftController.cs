/*
 * Prepares a model for gift hits in SetTargetAvatar, then answers the events of a throw. A beat
 * darkens the model and pushes it down, and the finish restores its colours and moves it to the
 * origin position. Colours are left to GiftTint, while movement goes through one tween at a time.
 * Every reaction first checks that the model is still alive, so events may arrive before binding
 * or after the model is destroyed.
 */
using Velto.Vrm;

namespace Velto.Drive;

/// <summary>Makes an avatar a target for thrown gifts and plays its reactions. Without a model it does nothing.</summary>
public sealed class GiftController : Component
{
    private const string AvatarLayer = "InteractAvatar";
    private const string PlaneTemplate = "Gifts/Plane/GiftPlane";
    private const float DarkenSeconds = 1, RecoverSeconds = 5;
    private const float Drop = 0.2f, DropSeconds = 0.3f, ReturnSeconds = 0.5f;
    private const float StunHeight = 0.8f;

    private SceneObject? _avatarGo;
    private GiftTint? _tint;
    private Vector3 _originPos;
    private Tween? _move;

    public static void SetTargetAvatarLayer(SceneObject parent, string layerName) =>
        Misc.SetLayerRecursively(parent, Layers.Named(layerName));

    public void SetTargetAvatar(SceneObject avatarGo)
    {
        SetTargetAvatarLayer(avatarGo, AvatarLayer);
        if (Resources.Instantiate(PlaneTemplate) is { } plane)
        {
            Misc.AddGiftPlaneForTargetAvatar(avatarGo, plane);
            plane.DestroyNow();
        }

        _avatarGo = avatarGo;
        VrmInstance? vrm = avatarGo.Get<VrmInstance>();
        // Gives each spring collider from the hips down a sphere collider of equal offset and
        // radius on the same object. Without a VRM instance or hips the loop has nothing to visit.
        foreach (SpringCollider body in vrm?.GetBone(HumanoidBone.Hips)?.Owner.GetAllInChildren<SpringCollider>() ?? [])
        {
            body.Owner.Add<SphereCollider>(sphere => (sphere.Center, sphere.Radius) = (body.Offset, body.Radius));
        }

        _tint = new GiftTint(avatarGo, VrmAvatarConfig.GetAllMeshRenderer(AvatarHelper.GetFaceSkinnedMeshRenderer(vrm)) ?? []);
    }

    /// <summary>
    /// The finish moves the avatar to this local position, so it ends at its parent's origin
    /// wherever the beats began.
    /// </summary>
    public void GiftReadyToStart() => _originPos = Vector3.Zero;

    public void OnHitBeatEvent()
    {
        if (_avatarGo is { IsAlive: true } avatar)
        {
            _tint?.Darken(DarkenSeconds);
            // The target is relative to the present position, so beats add up: from height 0 a
            // completed one ends at -0.2 and the next at -0.4.
            Move(avatar, avatar.Transform.LocalPosition + Vector3.Down * Drop, DropSeconds);
        }
    }

    public void OnHitFinishEvent()
    {
        if (_avatarGo is { IsAlive: true } avatar)
        {
            _tint?.Recover(RecoverSeconds);
            Move(avatar, _originPos, ReturnSeconds);
        }
    }

    /// <summary>Shows a copy of the template over the avatar. The effect has to remove itself.</summary>
    public void OnHitStunnedEvent(SceneObject template)
    {
        if (Bone(HumanoidBone.Hips) is { } hips)
        {
            SceneObject effect = template.Clone(hips);
            // Set in world space, so the effect sits straight above the hips however they are
            // turned.
            effect.Transform.Position = hips.Position + Vector3.Up * StunHeight;
            effect.SetActive(true);
        }
    }

    /// <summary>
    /// Zero also stands for a missing model, animator or head bone, so callers can't tell that from
    /// a head at the world origin.
    /// </summary>
    public Vector3 OnGetTargetHeadPosEvent() => Bone(HumanoidBone.Head)?.Position ?? Vector3.Zero;

    private Transform? Bone(HumanoidBone bone) =>
        _avatarGo is { IsAlive: true } ? _avatarGo.GetInChildren<Animator>()?.GetBone(bone) : null;

    private void Move(SceneObject avatar, Vector3 to, float seconds)
    {
        // Stopping the earlier tween keeps two from writing the same position; the new one starts
        // wherever the avatar was left.
        _move?.Stop();
        _move = Tween.To(avatar, avatar.Transform.LocalPosition, to, seconds, position => avatar.Transform.LocalPosition = position);
    }
}
