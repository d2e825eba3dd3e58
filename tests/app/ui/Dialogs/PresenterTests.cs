/*
 * Checks that dialog requests sent over the EventBus reach the screen for a signed-in user. Most
 * of the tests raise an event or call DialogHelperForMobile, then look for the dialog's object by
 * name with Sight. The two loading indicators are separate objects, one for each orientation, and
 * Indicators reads both at once.
 */
using Velto.Base;
using Velto.HostClint.Common;
using Velto.HostClint.Mobile;

namespace Velto.Ui.Tests;

public sealed class PresenterTests : SignedInTest
{
    private const string Portrait = "DialogLoadAvatarPanel", Landscape = "DialogLoadAvatarLandscapePanel";

    [Fact]
    public void A_one_button_notice_runs_only_its_last_callback_once_with_an_empty_text_after_it_has_gone()
    {
        var heard = new List<(string Who, string Text, bool Shown)>();
        // Each callback notes whether the notice can still be found while it runs; the expected
        // false means that it was removed first.
        void Ask(string who) => EventBus.Distribution(new EventShowSingleNoticeDialog(
            who, "正文", "知道了", false, text => heard.Add((who, text, Sight.TryFind("DialogSingleNoticePanel") is not null))));

        Ask("first");
        Ask("second");
        Assert.Equal(("second", "知道了"), (Sight.TextOf("DialogSingleNoticePanel/TTitle"), Sight.TextOf("BtnDetermine")));
        Host.Click("DialogSingleNoticePanel/BtnDetermine");

        // The second request takes over the open notice. The first callback is discarded without
        // being called, and the text handed on is empty, not the button's label.
        Assert.Equal([("second", "", false)], heard);
        Assert.Null(Sight.TryFind("DialogSingleNoticePanel"));
    }

    [Fact]
    public void The_loading_indicator_follows_the_orientation_and_one_hide_takes_both_away()
    {
        EventBus.Distribution(new EventShowLoadAvatarDialog());
        Assert.Equal((true, false), Indicators());
        EventBus.Distribution(new EventHideLoadAvatarDialog());
        Host.Click("BtnSwitchScreen");
        // Gives the switch of orientation time to finish before the next request is sent.
        Host.RunFor(1.1);
        EventBus.Distribution(new EventShowLoadAvatarDialog());
        Assert.Equal((false, true), Indicators());

        // Puts up the portrait indicator while the landscape one is showing, so the single hide
        // below has two to remove.
        DialogHelperForMobile.ShowLoadAvatarDialogVertical();
        EventBus.Distribution(new EventHideLoadAvatarDialog());
        Assert.Equal((false, false), Indicators());
    }

    [Fact]
    public void A_request_whose_record_and_kind_disagree_shows_nothing()
    {
        // Two mismatches are tried: a notice record with the indicator's kind, and the notice's
        // kind on a record without notice data. Neither may throw or open a dialog.
        EventBus.Distribution(new Mislabelled());
        EventBus.Distribution(new Bare());
        Assert.Equal((false, false), Indicators());
        Assert.Null(Sight.TryFind("DialogSingleNoticePanel"));
    }

    [Fact]
    public void The_first_open_notice_is_shown_until_acknowledged_even_in_a_later_run()
    {
        DialogHelperForMobile.ShowFirstOpenDialog();
        Host.Click("BtnFirstopen");
        Assert.Null(Sight.TryFind("DialogFirstOpen"));
        // Asking again in the same run and again after the restart separates a flag in memory from
        // one that is stored.
        DialogHelperForMobile.ShowFirstOpenDialog();
        Assert.Null(Sight.TryFind("DialogFirstOpen"));

        Phone.Restart();
        Host.RunFor(2.1);
        Phone.WaitForAvatar();
        DialogHelperForMobile.ShowFirstOpenDialog();
        Assert.Null(Sight.TryFind("DialogFirstOpen"));
    }

    private static (bool Portrait, bool Landscape) Indicators() => (Sight.TryFind(Portrait) is not null, Sight.TryFind(Landscape) is not null);

    /// <summary>A notice's record that claims to hide the loading indicator.</summary>
    private sealed class Mislabelled : EventShowSingleNoticeDialog
    {
        /// <summary>
        /// The body runs after the base constructor, so this kind is the one that stands.
        /// </summary>
        public Mislabelled()
            : base("标题", "正文", "好", false) => DialogType = ShowDialogType.ShowLoadAvatar;
    }

    /// <summary>A request that says it is a notice but carries none.</summary>
    private sealed class Bare : EventShowDialog
    {
        public Bare() => DialogType = ShowDialogType.SingleNotice;
    }
}
