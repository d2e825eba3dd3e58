/*
 * Checks that the stage start-up waits for the storage permission and then runs a single time. The
 * phone goes live once, is restarted, and then loses the permission and both stored transforms, so
 * whatever is stored afterwards comes from the new run.
 */
using Velto.Base;
using Velto.Drive;
using XJ.RTC.Video;

namespace Velto.Ui.Tests;

public sealed class StageRunnerTests : LiveScreenTest
{
    [Fact]
    public void Without_storage_the_stage_waits_with_its_camera_stored_and_starts_once_when_storage_is_granted()
    {
        GoLive();
        Phone.Restart();
        Permissions.Decide(Permissions.WriteStorage, false);
        Array.ForEach([Scene2DRunnerForIOS.KeyCameraTransform, Scene2DRunnerForIOS.KeyAvatarTransform], DataCacheHelper.DelObject<object>);
        Host.RunFor(2.1);
        Phone.WaitForAvatar();
        Host.RunFor(4);

        // The camera transform is stored with its defaults even while waiting, whereas the
        // avatar's stays absent. Comparing as JSON compares values, not references.
        Assert.Equal(Json.Write(new CameraTransformConfig()), Json.Write(Stored<CameraTransformConfig>(Scene2DRunnerForIOS.KeyCameraTransform)));
        Assert.Null(Stored<AvatarTransformConfig>(Scene2DRunnerForIOS.KeyAvatarTransform));
        Assert.Null(VeltoDriveManager.GetAvatarStateParams());
        Assert.Null(Preview.Get<XJVideoSurface>());
        Assert.Equal(VeltoDriveManager.GetBackgroundInfo()!.Address2D, Stage.Background);

        Permissions.Decide(Permissions.WriteStorage, true);
        Host.RunFor(1.1);
        Assert.NotNull(Stored<AvatarTransformConfig>(Scene2DRunnerForIOS.KeyAvatarTransform));
        Assert.NotNull(Preview.Get<XJVideoSurface>());

        // Started again, the routine would take the stored placement back.
        AvatarTransformConfig placement = VeltoDriveManager.GetAvatarStateParams()!;
        placement.avatarY = 0.3f;
        Host.RunFor(3);
        // Both checks are needed: Same rules out a replaced object, and the value rules out a
        // field overwritten in place.
        Assert.Same(placement, VeltoDriveManager.GetAvatarStateParams());
        Assert.Equal(0.3f, placement.avatarY);
    }

    private static SceneObject Preview => SceneObject.Find(PreviewFrame.PictureName)!;

    private static T? Stored<T>(string key) where T : class => DataCacheHelper.GetObject<T>(key);
}
