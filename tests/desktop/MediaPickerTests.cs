/*
 * Takes pictures through MediaPicker in a headless host, with a picture file serving as the
 * camera. The host and folder are made anew for each test and disposed after it. TakePicture turns
 * the picker's two callbacks into one string, which is the photo's path or the reason there is
 * none.
 */
using Velto.Media;

namespace Velto.Desktop.Tests;

public sealed class MediaPickerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_still_is_upright_unmirrored_and_small_and_leaves_the_camera_as_it_was(bool previewRuns)
    {
        var scene = new Texture2D(1280, 720);
        // Only one quarter is red, with low u and high v, so a flipped or mirrored photo would
        // show red in another quarter.
        scene.SetPixels([.. Enumerable.Range(0, 1280 * 720).Select(i => i % 1280 < 640 && i / 1280 >= 360 ? Color.Red : Color.Blue)]);
        File.WriteAllBytes(_folder.File("scene.png"), scene.EncodePng());
        FileDevices.AddCamera(_folder.File("scene.png"));
        var preview = new CameraTexture(null, 640, 480, 30);
        if (previewRuns)
        {
            preview.Play();
        }

        Texture2D photo = Texture2D.Decode(File.ReadAllBytes(TakePicture()))!;
        // The longer side is limited to 512: 1280 x 720 times 0.4 gives 512 x 288.
        Assert.Equal((512, 288), (photo.Width, photo.Height));
        bool IsRed(float u, float v) => photo.Sample(u, v).R > 0.8f;
        // Upside down, the red would appear at v 0.25; mirrored, at u 0.75. Both places must be
        // blue.
        Assert.Equal((true, false, false), (IsRed(0.25f, 0.75f), IsRed(0.75f, 0.75f), IsRed(0.25f, 0.25f)));
        _host.Step();
        // A running preview must be the one camera texture still playing, and a preview that
        // wasn't started must not have been switched on by the picture.
        Assert.Equal(previewRuns ? [preview] : [], CameraTexture.AllPlaying);
    }

    [Fact]
    public void Without_a_camera_the_user_is_told_so() => Assert.Equal("摄像头没有画面，无法拍照", TakePicture());

    /// <summary>
    /// Both callbacks fill the same variable, and the host is stepped until one of them has
    /// answered. Callers tell success from failure by the text.
    /// </summary>
    private string TakePicture()
    {
        string? answer = null;
        new MediaPicker(null).TakePicture(512, path => answer = path, reason => answer = reason);
        _host.RunUntil(() => answer is not null);
        return answer!;
    }
}
