/*
 * Checks what the app does across pages: the back key, a lost server, being signed out from
 * elsewhere, stacked dialogs, jumps between scenes, and quitting. SignedInTest provides a phone
 * that is already on the live screen. The tests then act through clicks, events on the bus or
 * messages from the server, and read the pages, the dialogs and the server's request counts.
 * Several of them end with a plain click on the live screen, which works only if no dialog still
 * covers it.
 */
using IOS;
using Velto.Base;
using Velto.Drive;
using Velto.HostClint.Common;

namespace Velto.Ui.Tests;

public sealed class RunnerTests : SignedInTest
{
    [Theory]
    [InlineData(1999, true)]
    [InlineData(2000, false)]
    public void The_back_key_closes_pages_and_then_quits_on_a_second_press_within_two_seconds(int gapMs, bool quits)
    {
        Click("BtnHeadPicture", "BtnSet");
        Host.Press(Key.Escape);
        Host.Press(Key.Escape);
        Assert.Equal(["LiveBaseItemMenu"], Phone.Pages);
        Assert.False(Sight.Shows("再次点击退出应用"));

        // With frames that take no time, the gap is exactly what the clock is advanced by.
        // Otherwise the frames of the key presses would push 1999 ms over the limit of 2000.
        Host.FrameTime = TimeSpan.Zero;
        Host.Press(Key.Escape);
        Assert.True(Sight.Shows("再次点击退出应用"));
        Host.Clock.Advance(TimeSpan.FromMilliseconds(gapMs));
        Host.Press(Key.Escape);
        Assert.Equal(quits, Application.IsQuitting);
    }

    [Fact]
    public void A_lost_server_raises_the_network_dialog_and_the_retry_gives_one_live_screen_with_the_avatar_in_its_place()
    {
        Host.RunFor(1.5);
        Click("BtnChSetting", "BtnSizeHoming");
        AvatarTransformConfig placement = VeltoDriveManager.GetAvatarStateParams()!;
        // Makes sure that the placement differs from the default; otherwise the comparison at the
        // end would also pass for an avatar that was reset.
        Assert.NotEqual(Json.Write(new AvatarTransformConfig()), Json.Write(placement));
        Animator first = VeltoDriveManager.GetAvatarAnimator()!;
        // Leaves two pages open above the live screen, so that the retry has something to clear
        // away.
        Click("Sheet/BtnBack", "BtnHeadPicture", "BtnSet");

        Phone.Server.Stop();
        HurryUntil(() => Sight.Shows("网络断开"));
        // The server is still down, so this first retry must end in the same dialog again.
        Click("BtnDetermine");
        HurryUntil(() => Sight.Shows("网络断开"));

        // Without a network the retry asks for the dialog again from inside its own button.
        Host.Profile.Reachability = () => Reachability.None;
        Click("BtnDetermine");
        Assert.True(Sight.Shows("请先检查网络") && Sight.Shows("网络断开"));

        Host.Profile.Reachability = () => Reachability.LocalNetwork;
        Phone.Server.Restart();
        Click("BtnDetermine");
        // The animator may be null while the avatar loads, so the wait asks for one that exists
        // and is not the old one.
        Host.RunUntil(() => VeltoDriveManager.GetAvatarAnimator() is { } animator && animator != first);
        Phone.WaitForAvatar();
        Assert.Equal(["LiveBaseItemMenu"], Phone.Pages);
        // The page stack could be right while an old screen is still in the scene, so the canvas
        // is counted as well.
        Assert.Single(SceneObject.Find("Canvas")!.Transform.Children, child => child.Name == "LiveBaseItemMenu");
        Assert.Equal(Json.Write(placement), Json.Write(VeltoDriveManager.GetAvatarStateParams()));
        Assert.NotEqual(0, Phone.Server.LiveOf(User.user_id));
        Click("BtnHeadPicture");
    }

    [Fact]
    public void Being_pushed_aside_in_landscape_leads_to_an_upright_login_and_dialogs_work_again_after_it()
    {
        // The second round shows that the dialog and its button still work after a forced logout
        // and a new sign-in.
        for (int round = 0; round < 2; round++)
        {
            Click("BtnSwitchScreen");
            Phone.Server.Faults.Push(User.user_id, "orveldisconnect", new { });
            Phone.WaitForText("账号资源被占用");
            // A click outside the dialog must not close it, since its button is needed next.
            Host.ClickAt(new Vector2(20, 20));
            Click("BtnDetermine");
            Phone.WaitForPage<StartAppPanel>();
            Assert.False(Screen.IsLandscape);
            Phone.SignIn();
        }

        Assert.Equal(2, Faults.Seen("/api/user/login"));
    }

    [Fact]
    public void A_question_stays_within_reach_over_older_dialogs_and_later_indicators_and_runs_only_its_last_callbacks()
    {
        var heard = new List<string>();
        // Records the name for yes and "not" with the name for no, so the list tells which
        // question was answered, and how.
        void Ask(string name) => EventBus.Distribution(
            new EventShowDoubleNoticeDialog(name, "", "是", "否", false, _ => heard.Add(name), _ => heard.Add("not " + name)));

        Ask("first");
        DialogManager.ShowDialogNetworkNotice("权限", "", cancelAble: true);
        Ask("second");
        EventBus.Distribution(new EventShowLoadAvatarDialog());
        Click("DialogDoubleNoticePanel/BtnCancel");
        // Both questions use the same dialog. The answer must reach the second one only, although
        // the first was never answered.
        Assert.Equal(["not second"], heard);

        Host.Profile.Reachability = () => Reachability.None;
        ClickForTip("DialogNetworkNoticePanel/BtnDetermine", "请先检查网络");
        Assert.True(Sight.Shows("权限"));
        // This closes the notice, but the loading indicator still covers the screen. The button
        // below is therefore out of reach until the indicator is hidden too.
        Host.ClickAt(new Vector2(20, 20));
        Assert.Null(Sight.TouchPoint(Sight.Find("BtnHeadPicture")));
        EventBus.Distribution(new EventHideLoadAvatarDialog());
        Click("BtnHeadPicture");
    }

    [Fact]
    public void A_jump_to_the_live_screen_brings_the_2D_stage_only_for_a_picture_and_always_puts_the_preview_back()
    {
        Host.RunFor(3.2);
        Transform preview = SceneObject.Find("ImRtcFather")!.Transform;
        // Taken before the switch to AR, as the place to which each jump has to return the
        // preview.
        Vector3 recorded = preview.LocalPosition;
        EventBus.Distribution(new EventSwitchIncludePanel(AllAddressPanels.ORDER_AR_START));
        Host.RunUntil(() => SceneConfigIos.IsInAr);
        BackgroundInfo background = VeltoDriveManager.GetBackgroundInfo()!;

        foreach (int type in (int[])[EBackgroundTypes.BgVideo, EBackgroundTypes.Bg3D])
        {
            // The old page is kept to prove that the jump builds a new one, and the preview is
            // moved away so that its return can be seen.
            BasePanel live = PanelManager.Pages.Single();
            (background.Type, preview.LocalPosition) = (type, recorded + new Vector3(120, -300, 0));
            EventBus.Distribution(new EventSceneJump(SceneJump.JumpToMain));
            Host.RunFor(1);

            Assert.True(SceneConfigIos.IsInAr);
            Assert.Equal(recorded, preview.LocalPosition);
            Assert.IsType<LiveBaseItemMenu>(Assert.Single(PanelManager.Pages));
            Assert.NotSame(live, PanelManager.Pages.Single());
        }

        background.Type = EBackgroundTypes.Bg2D;
        EventBus.Distribution(new EventSceneJump(SceneJump.JumpToMain));
        Host.RunUntil(() => SceneConfigIos.IsOnStage(SceneConfigIos.Scene2D));
    }

    [Fact]
    public void Quitting_ends_the_live_from_the_quit_handler_and_again_as_the_runner_goes_before_its_socket_closes()
    {
        int before = Faults.Seen("orvelstopxrlive");
        Phone.Restart();

        // The requests reach the server on threads of their own, however many frames pass meanwhile.
        Host.RunUntil(() => Faults.Seen("orvelstopxrlive") >= before + 2);
        // The extra second gives a third request time to arrive, which the exact count would then
        // catch.
        Host.RunFor(1);
        Assert.Equal(before + 2, Faults.Seen("orvelstopxrlive"));
    }

    /// <summary>The waits between reconnection attempts pass quickly, since a stopped server refuses at once.</summary>
    private void HurryUntil(Func<bool> condition) => Host.RunUntil(() =>
    {
        Host.RunFor(0.5);
        return condition();
    });
}
