using Velto.Drive;

namespace Velto.Ui;

/// <summary>The stage camera's parent. It turns the camera's close view of the head into a portrait of the upper body.</summary>
internal sealed class CameraCrane : Component
{
    private const float ExtraDistance = 1.15f;

    /// <summary>Aiming at the chest puts the face in the upper half of the picture, which no panel covers.</summary>
    private const float Drop = 0.07f;

    /// <summary>
    /// The picture is about a metre high, and a new avatar stands 0.4 m lower than a reset one. A fixed crane could frame only one of the
    /// two well, so it goes along with most of the height, and the rest moves the avatar in the picture.
    /// </summary>
    private const float ShareOfHeight = 0.85f;

    protected override void OnCreate() => StandFor(0);

    protected override void OnLateFrame()
    {
        if (VeltoDriveManager.GetAvatarStateParams() is { } placement)
        {
            StandFor(placement.avatarY);
        }
    }

    private void StandFor(float avatarHeight) => Transform.Position = new Vector3(0, ShareOfHeight * avatarHeight - Drop, ExtraDistance);
}
