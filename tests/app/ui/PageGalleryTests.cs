/*
 * Visits the login, account and dialog screens and fails as soon as a label is cut. Look is the
 * common step: it draws a frame, checks the labels and adds a picture to the current sheet. Save
 * writes that sheet and starts an empty one, so the pictures taken between two calls share a file,
 * and a test that fails earlier leaves its sheet unwritten. LookAt pushes pages straight onto the
 * stack, without the clicks that would lead to them.
 */
using IOS;
using Velto.Base;
using Velto.HostClint.Common;
using Velto.HostClint.Mobile;
using Velto.Rendering;

namespace Velto.Ui.Tests;

/// <summary>Shows every page round the live screen, and every dialog, and draws them into artifacts/sheets.</summary>
public sealed class PageGalleryTests : IDisposable
{
    private readonly PhoneRig _phone = new();
    /// <summary>
    /// Replaced after each Save, and by the dialog test before its first picture.
    /// </summary>
    private ContactSheet _sheet = new();

    private HeadlessHost Host => _phone.Host;

    public void Dispose() => _phone.Dispose();

    [Fact]
    public void No_text_of_the_login_pages_is_cut()
    {
        Look("start");
        Host.RunFor(2.1);
        Look("consent");
        Host.Click("BtnAgree");
        Look("welcome");
        Host.Click("BtnLogin");
        Look("phone");
        Host.TypeInto("InpPhoneNum", PhoneRig.Phone);
        Host.Click("BtnGetCode");
        Look("agreement");
        Host.Click("BtnConfirm");
        _phone.WaitForPage<LoginCodePanel>();
        Look("code");
        // A wrong code makes the check fail, which gives two states to draw: the loading page
        // right after the click, and the code page once the refusal has brought it back.
        Host.TypeInto("InpCodeNumber", _phone.WrongCode());
        Host.Click("LoginCodePanel/BtnGetCode");
        Look("loading");
        _phone.WaitForPage<LoginCodePanel>();
        Look("wrong code");
        Save("login");
    }

    [Fact]
    public void No_text_of_the_account_pages_is_cut()
    {
        _phone.SignIn();
        Host.RunFor(2.1);
        // The second page ends up on top, so the clicks that follow reach the buttons of
        // UserInfoPanel.
        LookAt(new UserBasePanel(), new UserInfoPanel());
        Host.Click("BtnNickName");
        Look("nickname");
        // Closes the nickname page first, because the gender button belongs to the page below it.
        Host.Click("BtnBackLast");
        Host.Click("BtnGender");
        Look("gender");
        LookAt(new UserSettingPanel());
        Host.Click("BtnPhone");
        Look("confirm");
        LookAt(new AboutMainPanel(), new AdviceFeedBackPanel());
        Save("user");

        LookAt(new CancelPanel(), new CancelConfirmPanel(""), new CancelFailedPanel());
        LookAt(new OldMobilePhonePanel(), new OldMobilePasswordPanel(PhoneRig.Phone));
        LookAt(new NewMobilePhonePanel(), new NewMobilePasswordPanel(PhoneRig.Phone), new CancelVerifyPanel());
        Save("account");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_dialog_fits_the_screen(bool landscape)
    {
        _phone.SignIn();
        if (landscape)
        {
            Host.Click("BtnSwitchScreen");
        }

        Host.RunFor(3.1);
        _ = Studio.Current;
        _sheet = new ContactSheet(landscape ? 2 : 4);
        var offer = new ConfigUpgradeBean { version_name = "1.2.0", update_content = "1. 新增两款形象\n2. 手部动作更自然\n3. 修复已知问题" };
        (offer.url, offer.app_name) = (_phone.Server.Addresses.DefaultBackground, "velto.apk");
        // The upgrade dialog is called without an offer, so one has to be stored under this key
        // before it is shown.
        DataCacheHelper.SaveObject(UpgradeUtils.APP_CONFIG_DATA, offer);
        DialogManager dialogs = DialogManager.GetInstance();
        (string, Action)[] shows =
        [
            ("permission", () => EventBus.Distribution(new EventSceneJump(SceneJump.JumpToCamera))),
            ("one button", () => EventBus.Distribution(new EventShowSingleNoticeDialog("通知", "账号资源被占用", "知道了", false))),
            ("two buttons", () => DialogHelperForMobile.ShowDialogDoubleNoticePanel(
                "网络断开", "网络已断开，请您检查网络连接", "重试", "退出", false, null, null)),
            ("avatar", DialogHelperForMobile.ShowLoadAvatarDialog),
            ("first open", DialogHelperForMobile.ShowFirstOpenDialog),
            ("picture", () => dialogs.ShowDialogPhotoChoosePanel(null)),
            ("upgrade", () => dialogs.ShowDialogUpgradePanel(UpgradeUtils.Optional, null, null)),
            ("download", dialogs.ShowDialogUpgradeDowPanel),
        ];
        foreach ((string name, Action show) in shows)
        {
            show();
            Look(name);
            // Single throws unless exactly one dialog is active. This is why each pass ends by
            // switching its dialog off.
            Transform dialog = SceneObject.Find("ForegroundCanvas")!.Transform.Children.Single(each => each.Owner.ActiveSelf);
            Rect card = dialog.Children[^1].Owner.Rect.ScreenBounds;
            // The comparisons are strict, so a card that merely touches an edge fails: on a width
            // of 1080, Max.X must stay below 1080. The message names the dialog, since all of them
            // share this line.
            Assert.True(card.Min is { X: > 0, Y: > 0 } && card.Max.X < Screen.Width && card.Max.Y < Screen.Height, $"{name}: {card}");
            dialog.Owner.SetActive(false);
        }

        Save(landscape ? "dialogs-landscape" : "dialogs");
    }

    /// <summary>
    /// Pages are pushed and not popped, so each one lies over those before it, and the last one
    /// receives the clicks.
    /// </summary>
    private void LookAt(params BasePanel[] pages)
    {
        foreach (BasePanel page in pages)
        {
            PanelManager.PushPanel(page);
            Look(page.Type.Name);
        }
    }

    private void Look(string name)
    {
        // The frame is needed before the check, so that a page opened just now is laid out and
        // drawn.
        Host.Step();
        Assert.Empty(Sight.CutLabels);
        _sheet.Add(name, ScreenPicture.Take());
    }

    private void Save(string name)
    {
        _sheet.Save(Artifacts.File($"sheets/{name}.png"));
        _sheet = new ContactSheet();
    }
}
