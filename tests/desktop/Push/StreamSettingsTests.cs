/*
 * Changes resolution, anti-aliasing and frame rate in the stream settings panel and checks the
 * label, the stored record and what is really drawn. Choose makes a selection as a user would,
 * through the list and its confirm button. PushedWidth measures the result by starting a short
 * push. Both need the stream settings to be open, which the base class sees to at the start and
 * the tests restore after leaving the panel.
 */
using Velto.Business.User;
using Velto.Rendering;
using Velto.Server;

namespace Velto.Desktop.Tests;

public sealed class StreamSettingsTests : PushTest
{
    [Fact]
    public void A_resolution_sets_the_size_that_is_drawn_and_survives_a_restart_unless_the_server_refuses_it()
    {
        Assert.Equal(("1080P", 1080), (Sight.TextOf("TxResolution"), PushedWidth()));

        // One refusal only: the choice of 2K must leave scale and record as they were, and the
        // next choice must get through.
        Phone.Server.Faults.Set("/api/virtual_config/updateUserFoundationConfig", new Fault.Refuse(), 1);
        Expect("修改失败，请检查网络连接", () => Choose("Resolution", "Tog2K"));
        Assert.Equal((1f, 1080), (Screen.RenderScale, UserManager.GetUserConfigForFoundation()!.resolution_width));

        Expect("修改成功", () => Choose("Resolution", "Tog720P"));
        Assert.Equal(720, PushedWidth());

        Phone.Restart();
        Host.RunFor(2.1);
        Phone.WaitForAvatar();
        // Checked before the settings are opened, so the scale comes from the restored
        // configuration and not from the panel.
        Assert.Equal(720f / 1080, Screen.RenderScale);
        Host.Click("BtnLiveSetting");
        Assert.Equal("720P", Sight.TextOf("TxResolution"));
    }

    [Fact]
    public void A_resolution_chosen_in_landscape_is_drawn_by_its_short_side_and_an_upright_label_ignores_the_width_it_sends()
    {
        Host.Click("BtnBack");
        Host.Click("BtnSwitchScreen");
        Host.RunFor(1.1);
        Host.Click("BtnLiveSetting");

        Expect("修改成功", () => Choose("Resolution", "Tog720P"));

        // In landscape the height is the short side: 1280 x 720 is drawn at 720 / 1080, the same
        // scale as 720P held upright.
        Assert.Equal(("720P", 720f / 1080), (Sight.TextOf("TxResolution"), Screen.RenderScale));
        // The landscape copy sends its own sizes and stores nothing itself; the record is the server's answer.
        UserConfigForFoundation stored = UserManager.GetUserConfigForFoundation()!;
        Assert.Equal((1280, 720), (stored.resolution_width, stored.resolution_height));
        Host.Click("BtnBack");
        Host.Click("BtnSwitchScreen");
        Host.RunFor(1.1);
        Host.Click("BtnLiveSetting");
        // The upright panel goes by the stored width, and 1280 doesn't make it show 720P.
        Assert.Equal("1080P", Sight.TextOf("TxResolution"));
    }

    [Fact]
    public void Anti_aliasing_changes_the_picture_even_without_a_stored_record()
    {
        // Shades counts the distinct four-byte pixel values of a small capture. Smoothed edges add
        // blended colours, so more anti-aliasing means a higher count.
        Studio studio = Studio.Current;
        int Shades() => studio.Capture(Camera.Main!, 180, 320).Data.ToArray().Chunk(4)
            .Select(pixel => BitConverter.ToInt32(pixel)).Distinct().Count();
        // Hides the backdrops, whose own colours would otherwise be counted too.
        Host.World.Components<Backdrop>().ToList().ForEach(backdrop => backdrop.Enabled = false);
        Assert.Equal("4倍", Sight.TextOf("TxMSAA"));
        Choose("MSAA", "TogClose");
        int stepped = Shades();
        // Removes the stored record, so that the next choice has to work without one.
        UserManager.SaveUserConfigForFoundation(null);

        Choose("MSAA", "Tog8XMSAA");

        Assert.Equal("8倍", Sight.TextOf("TxMSAA"));
        // At least a fifth more shades are required: 1000 without smoothing would call for 1200.
        Assert.InRange(Shades(), stepped * 1.2, int.MaxValue);
    }

    [Fact]
    public void The_frame_rate_is_applied_and_stored_and_the_switch_brings_a_closed_preview_back()
    {
        // Both values start at 12, so the 30 found afterwards can only come from the choice.
        Application.TargetFrameRate = UserManager.GetUserConfigForFoundation()!.target_render_frame_rate = 12;
        Choose("Framerate", "Btn30FPS");
        Assert.Equal((30, 30), (Application.TargetFrameRate, UserManager.GetUserConfigForFoundation()!.target_render_frame_rate));

        Host.Click("BtnBack");
        Host.Click("TitleRtcLocal/BtnClose");
        Host.Click("BtnLiveSetting");
        // Closing the preview on the stage must also have turned off the highlight in the panel.
        Assert.Null(Sight.TryFind("imgHighlight"));
        Host.Click("BtnPreviewWindow");
        Assert.NotNull(Sight.TryFind("imgHighlight"));
        Host.Click("BtnBack");
        Assert.NotNull(Sight.TouchPoint(Sight.Find("TitleRtcLocal/BtnClose")));
    }

    /// <summary>
    /// The option must be hidden at first, which shows that its list is closed. For "MSAA" and
    /// "TogClose" the clicks are BtnMSAA, TogClose and BtnMSAAConfirm.
    /// </summary>
    private void Choose(string setting, string option)
    {
        Assert.Null(Sight.TryFind(option));
        Array.ForEach([$"Btn{setting}", option, $"Btn{setting}Confirm"], name => Host.Click(name));
    }

    /// <summary>
    /// Starts a push, looks up the texture it shares, and stops it again, so no push is left
    /// running for the caller.
    /// </summary>
    private int PushedWidth()
    {
        Press(Douyin, Started);
        Texture pushed = Texture.Find(Host.World.Components<LocaAudioVideo_Mode.Scripts.Utils.VideoCaptureUtils>()[0].sharedTextureID)!;

        // The screen is drawn through the pushed picture, so the stage is drawn once a frame.
        Assert.Same(pushed, Camera.Main!.ScreenCopy);
        Host.Click(Douyin);
        // After the stop the camera must draw directly to the screen again.
        Assert.Null(Camera.Main!.ScreenCopy);
        return pushed.Width;
    }
}
