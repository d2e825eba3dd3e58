/*
 * Tests the shared network notice and the confirm/cancel question on a PhoneRig by clicking their
 * buttons through the host. The notice is reached through DialogManager and reused, while the
 * question is an object that the test pushes onto PanelManager itself.
 */
using IOS;
using Velto.Base;

namespace Velto.Ui.Tests;

public sealed class DialogManagerTests : IDisposable
{
    private readonly PhoneRig _phone = new();

    /// <summary>
    /// Lets the start-up finish, so that the login page is in place before a dialog opens.
    /// </summary>
    public DialogManagerTests() => Host.RunFor(2.1);

    private HeadlessHost Host => _phone.Host;

    public void Dispose() => _phone.Dispose();

    [Fact]
    public void A_notice_is_made_once_and_takes_callbacks_only_once_it_exists()
    {
        var heard = new List<string>();
        // No panel exists yet, so these callbacks are dropped, not kept for later: the click below
        // is heard by nobody.
        DialogManager.AddDialogNetworkNoticePanel(() => heard.Add("too early"), () => heard.Add("too early"));
        DialogManager.ShowDialogNetworkNotice("第一", "", cancelAble: false);
        Host.Click("DialogNetworkNoticePanel/BtnDetermine");
        Assert.Empty(heard);

        foreach (string name in (string[])["甲", "乙"])
        {
            DialogManager.ShowDialogNetworkNotice(name, "", cancelAble: false);
            DialogManager.AddDialogNetworkNoticePanel(() => heard.Add(name), () => heard.Add("not " + name));
        }

        Assert.Equal("乙", Sight.TextOf("DialogNetworkNoticePanel/TTitle"));
        Host.Click("DialogNetworkNoticePanel/BtnCancel");
        // The second pair replaced the first; had they piled up, "not 甲" would be here too.
        Assert.Equal(["not 乙"], heard);
        // Hidden objects are searched as well, so a second copy that was merely switched off would
        // be found.
        Assert.Single(
            SceneObject.Find("ForegroundCanvas")!.Transform.SelfAndDescendants(includeInactive: true),
            each => each.Name == "DialogNetworkNoticePanel");
    }

    [Theory]
    [InlineData("BtnConfirm", false)]
    [InlineData("BtnCancel", true)]
    public void A_question_closes_before_its_confirm_and_after_its_cancel(string button, bool openDuringCallback)
    {
        // Stays null if no callback runs, which differs from both expected values.
        bool? open = null;
        var dialog = new DialogConfirmCancel();
        PanelManager.PushPanel(dialog);
        dialog.Show("问题", "内容", cancelAble: false);
        dialog.AddDelegateListener(Heard, Heard);
        Host.Click($"DialogConfirmCancel/{button}");

        Assert.Equal(openDuringCallback, open);
        // The dialog has left the page list after either button, even though cancel calls back
        // while it is still there.
        Assert.Equal(["LoginPanel"], _phone.Pages);

        void Heard() => open = PanelManager.Pages.Contains(dialog);
    }
}
