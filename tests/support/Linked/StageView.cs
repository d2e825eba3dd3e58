using Velto.Drive;
using Velto.Vrm;

namespace Velto.Testing;

/// <summary>Who and what is on the stage, and where the face and the hands are in the picture.</summary>
internal sealed record StageView(
    string? Model, string Background, Vector3 Camera, Vector2 Face, Vector2 LeftHand, Vector2 RightHand, int DrivenFrames)
{
    /// <summary>From the head's joint up to between the eyes, in metres.</summary>
    private const float FaceHeight = 0.07f;

    /// <summary>Places are fractions of the screen, y up.</summary>
    public static StageView Now()
    {
        AvatarController? avatar = World.Current.Components<AvatarController>().FirstOrDefault();
        SceneObject? model = avatar?.Model is { IsAlive: true } root ? root : null;
        VrmInstance? vrm = model?.Get<VrmInstance>();
        Camera? camera = Engine.Camera.Main;
        return new StageView(
            vrm?.Title ?? model?.Name,
            VeltoDriveManager.Get2DImage()?.Texture is null ? "" : VeltoDriveManager.GetLastBackground2DUrl(),
            camera?.Transform.Position ?? Vector3.Zero,
            PlaceOf(HumanoidBone.Head, FaceHeight),
            PlaceOf(HumanoidBone.LeftHand),
            PlaceOf(HumanoidBone.RightHand),
            avatar?.Statistics.Counts.InputKeyFrameCount ?? 0);

        Vector2 PlaceOf(HumanoidBone bone, float above = 0) =>
            AvatarHelper.GetBoneTransform(model?.Get<Animator>(), bone, vrm) is { } joint && camera is not null
                ? camera.WorldToViewport(joint.Position + Vector3.Up * above).AsVector2()
                : Vector2.Zero;
    }
}
