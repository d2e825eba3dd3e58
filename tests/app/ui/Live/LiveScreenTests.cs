/*
 * Drives the live screen of a simulated phone and checks its setting panels, the clear-screen
 * button, the preview window, and how they come through a turn, a lost server or a logout. All
 * tests but the one for the missing camera begin with GoLive, act by clicks, drags or raised
 * events, and then read the scene and the static state back. TurnScreen flips the orientation each
 * time, so the number of turns so far decides which sizes are expected. AssertPreviewShows can
 * only succeed where GoLive was given Card().
 */
using Velto.Base;
using Velto.Communication;
using Velto.Drive;
using Velto.HostClint.Common;
using Velto.Rendering;

namespace Velto.Ui.Tests;

public sealed class LiveScreenTests : LiveScreenTest
{
    /// <summary>
    /// The titles serve twice: the panel just opened must show its own, and the other two must not
    /// show at the same time.
    /// </summary>
    private static readonly (string Button, string Title, string List)[] Panels =
        [("BtnChSetting", "选择形象", "ContentCh"), ("BtnBgSetting", "选择背景", "ContentBg"), ("BtnDynamicSetting", "动捕设置", "Body")];

    [Fact]
    public void Every_panel_opens_either_way_round_and_leaves_the_face_free_also_without_a_camera()
    {
        GoLive();
        Assert.True(Sight.TryFind("NoPicture") is not null);
        // The second upright pass proves that the way back from landscape works too. Each pass
        // ends with a turn, which is what makes the next value in the list true.
        foreach (bool landscape in (bool[])[false, true, false])
        {
            Assert.Equal((landscape, landscape), (Screen.IsLandscape, MobileUIStyle.IsLandscape));
            foreach ((string button, string title, string list) in Panels)
            {
                Open(button, list);
                // Filtering all three titles by what is visible and expecting exactly one catches
                // a panel that was left open underneath.
                Assert.Equal([title], Panels.Select(panel => panel.Title).Where(Sight.Shows));
                Assert.Empty(Sight.CutLabels);
                Assert.InRange(Stage.Face.Y, 0.55f, 0.8f);
                // Face is a fraction of the screen, so it is scaled to pixels first: 0.6 on a
                // height of 1920 is 1152. A null hit means that no part of the interface lies over
                // that point.
                Assert.Null(Overlay.HitTest(Stage.Face * Screen.Size));
                Host.Click("BtnBack");
                Assert.False(Sight.Shows(title));
            }

            // In portrait this panel stays open during the turn, and the next pass then fails on
            // its title if it survived. In landscape it is closed before turning.
            Host.Click("BtnBgSetting");
            if (landscape)
            {
                Host.Click("BtnBack");
            }

            TurnScreen();
        }
    }

    [Fact]
    public void A_phone_without_a_camera_says_so()
    {
        using var phone = new PhoneRig();
        phone.OpenPhonePage();
        phone.AskForCode();
        phone.EnterCode();
        phone.WaitForText("授权申请");
        phone.Host.Click("BtnDetermine");
        phone.WaitForText("设备没有摄像头输入，请检查");
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Clearing_the_screen_leaves_one_button_which_brings_the_others_back(bool landscape, bool offersAr)
    {
        GoLive();
        if (landscape)
        {
            TurnScreen();
        }

        string[] before = Buttons();
        Host.Click("BtnClearScreen");
        Assert.Equal(["BtnDisplayScreen"], Buttons());
        Assert.True(Sight.Shows("清屏"));

        Host.Click("BtnDisplayScreen");
        // The first comparison leaves BtnSwitchArMode out because it is not among the buttons
        // before clearing. It may appear only afterwards, and only in portrait, which the next
        // assertion checks by itself.
        Assert.Equal(before, Buttons().Where(name => name != "BtnSwitchArMode"));
        Assert.Equal(offersAr, Buttons().Contains("BtnSwitchArMode"));

        // Inactive objects are skipped, so a hidden button drops out of the list. Names come in
        // hierarchy order, and the comparisons therefore check the order as well.
        static string[] Buttons() =>
        [
            .. Sight.Find("LiveItemMenu").Transform.SelfAndDescendants(includeInactive: false)
                .Where(each => each.Owner.Get<Button>() is not null).Select(each => each.Name),
        ];
    }

    [Fact]
    public void The_user_centre_opened_from_landscape_turns_screen_and_camera_upright_and_closes_the_panel()
    {
        GoLive(Card());
        TurnScreen();
        Open("BtnBgSetting", "ContentBg");
        // Listening starts after the turn and the opening of the panel, so that only what the next
        // click sends is recorded, each word with the layout flag as it stood then.
        List<(string Word, MobileUIStyle.LivePanelStyle)> heard = Listen();

        Host.Click("BtnHeadPicture");
        Assert.Equal(
            [AllAddressPanels.LIVE_NO_SETTING_MENU_PANEL, AllAddressPanels.LIVE_NO_SETTING_PANEL, AllAddressPanels.LIVE_ITEM_MENU_PORTRAIT],
            heard.Select(each => each.Word));

        // The upright layout comes while the flag still reads landscape, and the flag turns once the user centre is open.
        Assert.All(heard, each => Assert.Equal(MobileUIStyle.LivePanelStyle.LANDSCAPE, each.Item2));
        Assert.Equal(MobileUIStyle.LivePanelStyle.PORTRAINT, MobileUIStyle.UISytle);
        Assert.Equal(["LiveBaseItemMenu", "UserBasePanel"], Phone.Pages);
        Assert.Equal((false, RtcConfig.ORIENTATION_PORTRAIT), (Screen.IsLandscape, RtcConfig.codingOrientation));

        Host.Press(Key.Escape);
        // Back on the live screen the preview must have its upright size, the panel opened in
        // landscape must be gone, and a new one must span nearly the whole width.
        AssertPreviewShows(new Vector2(180, 240));
        Assert.False(Sight.Shows("选择背景"));
        Open("BtnBgSetting", "ContentBg");
        Assert.InRange(Sight.Find("Sheet").Rect.ScreenBounds.Width, 1000, Screen.Width);
    }

    [Fact]
    public void The_preview_is_a_mirror_that_can_be_dragged_and_closed_and_stays_closed_until_asked_for()
    {
        GoLive(Card());
        AssertPreviewShows(new Vector2(180, 240));
        TurnScreen();
        AssertPreviewShows(new Vector2(240, 180));

        Host.Drag(Sight.Find("ImRtcFather").Rect.ScreenBounds.Center, new Vector2(500, 700));
        Assert.Equal(0, Vector2.Distance(new Vector2(500, 700), Sight.Find("ImRtcFather").Rect.ScreenBounds.Center), 0.1);

        Host.Click("TitleRtcLocal/BtnClose");
        // Turning after the close proves that a new layout does not bring the window back. It is
        // the second turn, so the preview asked for below has the portrait size.
        TurnScreen();
        Assert.Null(Sight.TouchPoint(Sight.Find("ImRtcFather")));
        Assert.False(LiveBaseItemMenu.PreviewWindowEvent!());

        Raise(EventConstants.IS_PREVIEW_TYPE);
        AssertPreviewShows(new Vector2(180, 240));
    }

    [Fact]
    public void Retrying_after_the_server_was_away_gives_one_upright_live_screen_with_the_stage_as_it_was()
    {
        GoLive(Card());
        Open("BtnChSetting", "ContentCh");
        // This moves the avatar to a height of 0.7, a value that has to survive the reconnection
        // and is compared at the end.
        Host.Slide("SldUpDowm", 0.1f);
        Host.Click("BtnBack");
        TurnScreen();
        Host.Click("TitleRtcLocal/BtnClose");
        (StageView before, BasePanel first) = (Stage, PanelManager.Pages[0]);

        Phone.Server.Stop();
        Host.RunUntil(() =>
        {
            Host.RunFor(0.25);
            return Sight.Shows("网络断开");
        });
        Phone.Server.Restart();
        Host.Click("BtnDetermine");
        // The rebuilt page has the same name as the old one, so only the changed object shows that
        // the retry has replaced it.
        Host.RunUntil(() => PanelManager.Pages[0] != first);
        Host.Step(2);
        Phone.WaitForAvatar();
        Host.RunFor(1.1);

        Assert.Equal(["LiveBaseItemMenu"], Phone.Pages);
        Assert.Equal((false, RtcConfig.ORIENTATION_PORTRAIT), (MobileUIStyle.IsLandscape, RtcConfig.codingOrientation));
        Assert.Equal(0.7f, VeltoDriveManager.GetAvatarPosition().Y, 0.01);
        Assert.Equal(before.Face.Y, Stage.Face.Y, 0.02);
        // The preview was closed before the server went away and must still be closed on the new
        // page, until the event asks for it.
        Assert.Equal("", PreviewPixels());
        Raise(EventConstants.IS_PREVIEW_TYPE);
        AssertPreviewShows(new Vector2(180, 240));
        Host.Click("TitleRtcLocal/BtnClose");
        Assert.False(LiveBaseItemMenu.IsPreview);
    }

    [Fact]
    public void Being_signed_out_in_landscape_brings_the_login_page_upright()
    {
        GoLive();
        TurnScreen();

        UserHelper.Logout();
        Host.RunUntil(() =>
        {
            Host.RunFor(0.25);
            return Phone.Pages is ["LoginPanel"];
        });

        Assert.Equal(new Vector2(1080, 1920), SceneObject.Find("Canvas")!.Rect.Size);
    }

    private static string Card() => TestCard.Save(Artifacts.File("cards/preview.png"), 640, 480);

    /// <summary>The test card's corners as the preview's picture puts them on the screen; empty when it shows nothing.</summary>
    private static string PreviewPixels()
    {
        Texture2D screen = ScreenPicture.Take(1);
        SceneObject picture = Sight.Find("RawImageRtcLocal");
        // TestCard passes fractions of the picture. Its y runs down from the top edge while screen
        // pixels count upwards, hence the subtraction: y = 0.25 on a height of 240 lies 60 pixels
        // below Max.Y.
        Rect place = picture.Rect.ScreenBounds;
        return place.Width == 0 || picture.Get<RawImage>()!.Color.A == 0
            ? ""
            : TestCard.Read((x, y) => screen.GetPixel((int)(place.X + place.Width * x), (int)(place.Max.Y - place.Height * y)));
    }

    /// <summary>
    /// Waits for the pixels first, since the picture may come some frames after the window. An
    /// unmirrored card never meets the condition. Frame and picture are measured separately, so a
    /// picture that does not fill its frame fails.
    /// </summary>
    private void AssertPreviewShows(Vector2 size)
    {
        Host.RunUntil(() => PreviewPixels() == TestCard.Mirrored);
        Assert.Equal(size, Vector2.Round(Sight.Find("ImRtcFather").Rect.ScreenBounds.Size));
        Assert.Equal(size, Vector2.Round(Sight.Find("RawImageRtcLocal").Rect.ScreenBounds.Size));
    }
}
