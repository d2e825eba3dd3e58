/*
 * Tests the settings page and what opens from it: cache, notice switch, feedback, change of phone
 * number and cancelling the account. The constructor signs in through the base class and opens the
 * settings, so these tests begin with that page on top. Many checks compare Phone.Pages, the stack
 * of open pages, because a late or doubled reply could open or close one page too many. Codes come
 * from the server's own SMS record, and the server's folders show what really arrived or was
 * removed.
 */
using IOS;
using Velto.Base;
using Velto.Server;
using Velto.Vrm;

namespace Velto.Ui.Tests;

public sealed class SettingsTests : SignedInTest
{
    public SettingsTests() => Click("BtnHeadPicture", "BtnSet");

    /// <summary>
    /// 1152 bytes are exactly 1.125KB and must give 1.12, so the half is not rounded up. A unit
    /// starts at its full size, which is why 1023 stays in bytes. The long literal in 3L &lt;&lt;
    /// 30 is needed because the value does not fit an int.
    /// </summary>
    [Fact]
    public void Sizes_are_written_in_the_largest_unit_with_two_decimals_at_most() => Assert.Equal(
        ["0Byte", "1023Byte", "1KB", "1.12KB", "1.5KB", "1MB", "3GB"],
        ((long[])[0, 1023, 1024, 1152, 1536, 1 << 20, 3L << 30]).Select(UserSettingPanel.ByteConversionGBMBKB));

    [Fact]
    public void Clearing_the_cache_asks_first_and_removes_only_downloads_and_packages()
    {
        // The first two lie in the download and package folders and must go; the third is in the
        // model folder and must stay. The final assertion relies on this order.
        string[] files =
            [FilePathConfig.GetDownloadFolder() + "a/b", PackageDownload.CacheFolder + "/c/2", FilePathConfig.GetVrmFolder() + "d"];
        foreach (string file in files)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, new byte[1 << 20]);
        }

        // Cancelling comes first, to prove that nothing is deleted before the user confirms.
        Click("BtnClearCache", "DialogConfirmCancel/BtnCancel");
        Assert.All(files, file => Assert.True(File.Exists(file)));
        string before = Sight.TextOf("TCache");
        Click("BtnClearCache");
        ClickForTip("BtnConfirm", "清除成功");
        Assert.Equal([false, false, true], files.Select(File.Exists));
        Assert.NotEqual(before, Sight.TextOf("TCache"));
    }

    [Fact]
    public void The_notice_switch_is_remembered()
    {
        foreach (bool on in (bool[])[true, false])
        {
            // Leaving the settings and opening them again builds the state from what was stored,
            // not from the switch just clicked.
            Click("BtnNotice", "UserSettingPanel/BtnBack", "BtnSet");
            Assert.Equal(on, Sight.TryFind("ImHide") is not null);
        }
    }

    [Fact]
    public void Feedback_is_checked_and_then_arrives_with_every_picture_and_the_log()
    {
        using var picker = new ShelfPicker();
        Click("BtnOpinionFeedback");
        (string, string)[] checks = [("12800138000", "手机号码格式错误"), ("13900139000", "手机号码与当前"), (PhoneRig.Phone, "请输入您遇到")];
        foreach ((string number, string tip) in checks)
        {
            Host.TypeInto("InpPhonenum", number);
            ClickForTip("BtnCommit", tip);
        }

        foreach ((int count, Color color) in ((Color[])[Color.Red, Color.Green, Color.Blue, Color.White]).Index())
        {
            picker.Hold(color);
            Click("BtnAddpicture", "BtnPhoto");
            // The three previews are filled in turn: counts 0 to 3 give 1, 2, 3 and 1 again, so
            // the fourth picture covers the first on screen.
            Host.RunUntil(() => ColorIn($"ImgPreview{count % 3 + 1}") == color);
        }

        Host.TypeInto("InpDevice", "手不跟着动");
        Assert.Equal("5/200", Sight.TextOf("TxtNumberWords"));
        ClickForTip("BtnCommit", "提交成功");
        Assert.Equal("UserSettingPanel", Phone.Pages[^1]);
        string entry = Assert.Single(File.ReadAllLines(Phone.Server.Folders.Feedback(User.user_id)));
        // The entry is stored with escaped characters, so it is unescaped before the Chinese text
        // is looked for.
        Assert.Contains("手不跟着动", System.Text.RegularExpressions.Regex.Unescape(entry));
        // Splitting gives one piece more than there are matches. Four uploads are expected, so the
        // picture that lost its preview was still sent.
        Assert.Equal(4, entry.Split("/uploads/").Length - 1);
        string logs = Phone.Server.Folders.Logs(User.user_id);
        // The log may arrive after the feedback itself. The folder is tested first because
        // GetFiles throws when it is missing.
        Host.RunUntil(() => Directory.Exists(logs) && Directory.GetFiles(logs, "*.zip") is [_]);
    }

    /// <summary>
    /// Two openings are cancelled, so the picture chosen at the third lands in preview 3 while 1
    /// and 2 stay hidden.
    /// </summary>
    [Fact]
    public void Each_opening_of_the_picture_chooser_takes_the_next_preview_even_when_nothing_is_chosen()
    {
        using var picker = new ShelfPicker();
        Click("BtnOpinionFeedback");
        for (int opening = 0; opening < 2; opening++)
        {
            Click("BtnAddpicture", "DialogPhotoChoosePanel/BtnCancel");
        }

        Click("BtnAddpicture", "BtnPhoto");
        Host.RunUntil(() => ColorIn("ImgPreview3") == Color.Red);
        Assert.Equal((false, false), (Sight.TryFind("ImgPreview1") is not null, Sight.TryFind("ImgPreview2") is not null));
    }

    [Fact]
    public void Feedback_sent_twice_closes_only_its_own_page()
    {
        Click("BtnOpinionFeedback");
        Host.TypeInto("InpPhonenum", PhoneRig.Phone);
        Host.TypeInto("InpDevice", "两次");
        // Both clicks send a request and both succeed. Closing the top page per reply would take
        // the settings page away too, which the page list would show.
        Phone.ClickTwiceAtOnce("BtnCommit");
        Phone.WaitForReplies();
        Assert.Equal(2, Faults.Seen("/api/user/feedback"));
        Assert.Equal(["LiveBaseItemMenu", "UserBasePanel", "UserSettingPanel"], Phone.Pages);
    }

    [Fact]
    public void The_account_moves_to_a_new_number_which_then_signs_in()
    {
        const string NewPhone = "13900139000";
        int user = User.user_id;
        Click("BtnPhone", "BtnConfirm", "OldMobilePhonePanel/BtnBack");
        Assert.Equal(["LiveBaseItemMenu", "UserBasePanel", "UserSettingPanel"], Phone.Pages);
        Click("BtnPhone", "BtnConfirm");

        // Walks the old number's page through its refusals in order: a number that is not the
        // account's, the right one, which sends a code, and then a wrong code.
        Complete(NewPhone, "当前手机号码输入错误");
        Complete(PhoneRig.Phone, "发送验证码成功");
        Complete(Phone.WrongCode(), "验证码输入错误");
        // The right code leads to the next page instead of a tip, so Complete cannot be used here.
        Host.TypeInto("InpPhoneNum", Phone.Server.Sms.LatestCode(PhoneRig.Phone)!);
        Click("BtnComplete");
        Phone.WaitForPage<NewMobilePhonePanel>();
        Complete("12900139000", "手机号格式有误");
        Complete(PhoneRig.Phone, "输入手机号与旧手机号码一致");
        Complete(NewPhone, "发送验证码成功");
        // The refusal applies once, so a later attempt with a valid code can succeed.
        Faults.Set("/api/user/switchPhones", new Fault.Refuse("已被占用"), times: 1);
        Complete(Phone.Server.Sms.LatestCode(NewPhone)!, "绑定失败：已被占用");

        Click("BtnBack");
        // Two clicks at once must open a single code page, so the last two entries are the number
        // page and the code page. The code is then read afresh, since asking again may have
        // replaced it.
        Phone.ClickTwiceAtOnce("BtnComplete");
        Phone.WaitForReplies();
        Assert.Equal(["NewMobilePhonePanel", "NewMobilePasswordPanel"], Phone.Pages[^2..]);
        Complete(Phone.Server.Sms.LatestCode(NewPhone)!, "修改成功");
        Assert.Equal(["LiveBaseItemMenu", "UserBasePanel", "UserSettingPanel"], Phone.Pages);
        Assert.Equal(NewPhone, Sight.TextOf("TPhone"));

        Click("BtnExit", "BtnConfirm");
        Phone.WaitForPage<StartAppPanel>();
        Phone.SignIn(NewPhone);
        // The same user id under the new number proves that the account moved and no new one was
        // made.
        Assert.Equal(user, User.user_id);
    }

    [Fact]
    public void Cancelling_takes_a_pause_and_the_right_code_and_leaves_nothing_of_the_account()
    {
        int user = User.user_id;
        Click("BtnCancellation");
        Host.RunFor(4.5);
        // This click comes while the button still counts down and must do nothing; the label still
        // shows the remaining seconds.
        Click("BtnCommit");
        Assert.Equal("我理解并同意，仍要注销 2", Sight.TextOf("BtnCommit"));
        Host.RunFor(0.7);
        ClickForTip("BtnCommit", "发送成功");

        Host.TypeInto("InpCodeNumber", Phone.WrongCode());
        ClickForTip("BtnNext", "验证码错误");
        // Moves past the waiting time, after which the label offers to send the code again.
        Phone.LetPass(seconds: 62);
        Assert.Equal("重新获取验证码", Sight.TextOf("TResents"));
        ClickForTip("BtnResent", "发送成功");
        Host.TypeInto("InpCodeNumber", Phone.Server.Sms.LatestCode(PhoneRig.Phone)!);
        Click("BtnNext");
        Phone.WaitForPage<CancelConfirmPanel>();
        Assert.Equal(["LiveBaseItemMenu", "UserBasePanel", "UserSettingPanel", "CancelConfirmPanel"], Phone.Pages);

        Click("BtnConfirm");
        Phone.WaitForPage<StartAppPanel>();
        Assert.False(Directory.Exists(Phone.Server.Folders.User(user)));
        Phone.SignIn();
        // The old phone number signs in again but gets a different id, so nothing ties it to the
        // removed account.
        Assert.NotEqual(user, User.user_id);
    }

    [Fact]
    public void A_right_code_whose_reply_comes_after_the_user_went_back_opens_and_closes_nothing()
    {
        PanelManager.PushPanel(new CancelVerifyPanel());
        Phone.WaitForText("发送成功");
        Host.TypeInto("InpCodeNumber", Phone.Server.Sms.LatestCode(PhoneRig.Phone)!);
        Click("BtnNext");
        // Goes back before the reply to the click is handled. The late success must then neither
        // open the confirmation page nor close the settings.
        PanelManager.PopPanel();
        Phone.WaitForReplies();
        Assert.Equal(["LiveBaseItemMenu", "UserBasePanel", "UserSettingPanel"], Phone.Pages);
    }

    /// <summary>
    /// Serves the number pages and the code pages alike, because their input and button share these
    /// names. It fits steps that end in a tip.
    /// </summary>
    private void Complete(string digits, string tip)
    {
        Host.TypeInto("InpPhoneNum", digits);
        ClickForTip("BtnComplete", tip);
    }
}
