/*
 * Takes a phone through consent, phone number, code and sign-in, and through the ways these can
 * fail. Each test gets a fresh PhoneRig, whose server can be told to answer a path with a fault
 * and counts the requests it has seen. Restart keeps what was stored and what the server counted,
 * which is how the tests show that consent and sign-in are remembered. Checks read the page stack,
 * the visible texts and those counts.
 */
using IOS;
using Velto.Base;
using Velto.Business.User;
using Velto.Server;

namespace Velto.Ui.Tests;

public sealed class LoginTests : IDisposable
{
    private const string SendCode = "/api/user/sendCode";

    private readonly PhoneRig _phone = new();

    private HeadlessHost Host => _phone.Host;

    public void Dispose() => _phone.Dispose();

    [Fact]
    public void A_new_user_registers_and_after_a_restart_is_signed_in_unasked()
    {
        _phone.SignIn();
        Assert.Equal(["LiveBaseItemMenu"], _phone.Pages);
        Assert.Equal(720f / 1080, Screen.RenderScale);
        int user = UserManager.GetUserInfo()!.user_id;

        _phone.Restart();
        // The start page has to be still there at 1.9 seconds; other tests wait 2.1 to get past
        // it.
        Host.RunFor(1.9);
        Assert.Equal(["StartAppPanel"], _phone.Pages);
        // The assertion inside the condition runs at every check, so a screen without any text on
        // the way to the live page fails the test.
        Host.RunUntil(() =>
        {
            Assert.NotEmpty(Sight.Texts);
            return _phone.Pages is ["LiveBaseItemMenu"];
        });
        Assert.False(Sight.Shows("授权申请"));
        _phone.WaitForAvatar();
        Assert.Equal((user, 1f), (UserManager.GetUserInfo()!.user_id, Screen.RenderScale));
        // The one request comes from the first sign-in, so the restart asked for no new code.
        Assert.Equal(1, _phone.Server.Faults.Seen(SendCode));
    }

    [Fact]
    public void A_user_who_declined_the_camera_gets_the_avatar_by_allowing_it_later_in_the_profile()
    {
        _phone.OpenPhonePage();
        _phone.AskForCode();
        _phone.EnterCode();
        _phone.WaitForText("授权申请");
        Host.Click("DialogNetworkNoticePanel/BtnCancel");
        Assert.Equal((1, false), (DataCacheHelper.GetInt("startOnt", 0), Permissions.Has(Permissions.Camera)));

        // The camera is still refused at this point and no login step is repeated, so the avatar
        // can only come from these clicks.
        Array.ForEach(["BtnHeadPicture", "BtnEdit", "BtnHeadicon", "BtnDetermine", "BtnHeadicon", "BtnDetermine"], Host.Click);
        _phone.WaitForAvatar();
    }

    [Fact]
    public void The_consent_paragraph_leads_to_each_legal_page_and_is_asked_only_once()
    {
        Host.RunFor(2.1);
        // The login button exists already, but the consent dialog must keep it out of reach.
        Assert.Null(Sight.TouchPoint(Sight.Find("BtnLogin")));
        // Index pairs each title with the position of its link in the paragraph. The privacy
        // policy is linked twice, at 1 and 2, and both links must open the same page.
        foreach ((int link, string title) in ((string[])["用户协议", "隐私政策", "隐私政策", "共享清单"]).Index())
        {
            Host.ClickAt(Sight.Find("Consent").Get<RichLabel>()!.PlaceOfLink(link)!.Value);
            Assert.Equal(title, Sight.TextOf("TTitle"));
            Host.Press(Key.Escape);
        }

        Host.Click("BtExit");
        Assert.True(Application.IsQuitting);
        // Leaving without agreeing must not count as consent, so the dialog is expected again
        // here. After the next restart the login button has to work without it.
        _phone.Restart();
        Host.RunFor(2.1);
        Host.Click("BtnAgree");

        _phone.Restart();
        Host.RunFor(2.1);
        Host.Click("BtnLogin");
        Assert.Equal(["LoginPanel", "LoginPhonePanel"], _phone.Pages);
    }

    [Fact]
    public void A_code_is_sent_only_for_a_valid_number_and_at_most_every_five_seconds()
    {
        _phone.OpenPhonePage();
        Host.Click("TogReadMe");
        Host.TypeInto("InpPhoneNum", "138a0013800");
        // The letter is dropped, which leaves ten digits, one too few for the button to light up.
        Assert.Equal("1380013800", Sight.TextOf("t_phone"));
        Assert.Null(Sight.TryFind("BtnGetCode/ImgLogHighlight"));
        // This number has the full eleven digits, so its length alone must not let it pass.
        Host.TypeInto("InpPhoneNum", "12800138000");
        Host.Click("BtnGetCode");
        Assert.True(Sight.Shows("请输入正确的手机号码"));

        Host.TypeInto("InpPhoneNum", PhoneRig.Phone);
        (Fault, string)[] mishaps = [(new Fault.Reply("", 404), "请求失败，请重试"), (new Fault.Refuse("太频繁"), "太频繁")];
        foreach ((Fault fault, string line) in mishaps)
        {
            int before = _phone.Server.Faults.Seen(SendCode);
            _phone.Server.Faults.Set(SendCode, fault);
            Host.Click("BtnGetCode");
            Host.RunUntil(() => Sight.TextOf("TxtLog") == line);
            // The second click follows the failure at once and must send nothing, so the count
            // rises by one for two clicks.
            Host.Click("BtnGetCode");
            Assert.Equal((line, before + 1), (Sight.TextOf("TxtLog"), _phone.Server.Faults.Seen(SendCode)));
            // Seven seconds exceed the five-second limit, so that the first click of the next
            // round is sent again.
            Host.RunFor(7);
        }
    }

    [Fact]
    public void The_agreement_dialog_steps_aside_for_its_pages_and_goes_with_the_phone_page()
    {
        _phone.OpenPhonePage();
        Host.TypeInto("InpPhoneNum", PhoneRig.Phone);
        Host.Click("BtnGetCode");
        // One press has to remove the dialog together with the phone page, or the login button
        // below could not be clicked. The new phone page then needs the number once more.
        Host.Press(Key.Escape);
        Host.Click("BtnLogin");

        Host.TypeInto("InpPhoneNum", PhoneRig.Phone);
        Host.Click("BtnGetCode");
        foreach (string link in (string[])["BtnProtocol", "BtnPrivacy", "BtnMobile"])
        {
            // The dialog must be back each time a page closes, since the next link is clicked on
            // it.
            Host.Click($"DialogAgreeProtocolPanel/{link}");
            Host.Click("WebViewPanel/BtnBack");
        }

        Host.Click("BtnConfirm");
        Assert.True(Sight.Find("TogReadMe").Get<Toggle>()!.IsOn);
        _phone.WaitForPage<LoginCodePanel>();
        Assert.Equal("验证码已通过短信发送至" + PhoneRig.Phone, Sight.TextOf("TPhone"));
    }

    [Fact]
    public void Another_code_can_be_had_once_a_minute()
    {
        _phone.OpenPhonePage();
        _phone.AskForCode();
        Host.RunFor(2.5);
        Assert.Equal("59S", Sight.TextOf("TResents"));
        // A click during the countdown must have no effect: after 61 seconds in all, the count is
        // still 1.
        Host.Click("BtnResent");
        Host.RunFor(58.5);
        Assert.Equal(("重新获取", 1), (Sight.TextOf("TResents"), _phone.Server.Faults.Seen(SendCode)));

        // Two clicks in a row must give one request, which brings the total to 2.
        Host.Click("BtnResent");
        Host.Click("BtnResent");
        _phone.WaitForText("验证码发送成功");
        Host.RunUntil(() => Sight.TextOf("TResents") != "重新获取");
        Assert.Equal(2, _phone.Server.Faults.Seen(SendCode));
        Assert.Equal(["LoginPanel", "LoginPhonePanel", "LoginCodePanel"], _phone.Pages);
    }

    [Theory]
    [InlineData("checkCode")]
    [InlineData("isLogin")]
    [InlineData("register")]
    [InlineData("login")]
    public void A_step_that_fails_closes_the_loading_page_and_says_why(string step)
    {
        (Fault, string)[] mishaps =
        [
            (new Fault.Refuse("不行"), "不行"),
            (new Fault.Reply("<html>", 200), "服务器异常，请重试"),
            (new Fault.Drop(), WebRequestManager.ConnectionErrorText),
        ];
        // Answering 1 leads the flow to login and 0 to register, so only the login case reports a
        // registered user. The fault is set after it because for isLogin both calls name the same
        // path.
        var isRegistered = new Fault.Reply($$"""{"status":"ok","data":"{{(step == "login" ? 1 : 0)}}"}""", 200);
        _phone.OpenPhonePage();
        foreach ((Fault fault, string message) in mishaps)
        {
            _phone.Server.Faults.Set("/api/user/isLogin", isRegistered);
            _phone.Server.Faults.Set($"/api/user/{step}", fault);
            _phone.AskForCode();
            _phone.EnterCode();
            _phone.WaitForText(message);
            Assert.Equal("LoginCodePanel", _phone.Pages[^1]);

            // Two presses lead from the code page back to the login page, where each round starts
            // anew.
            Host.Press(Key.Escape);
            Host.Press(Key.Escape);
            Host.Click("BtnLogin");
        }
    }

    [Fact]
    public void A_late_refusal_closes_no_page_but_its_own()
    {
        _phone.OpenPhonePage();
        _phone.AskForCode();
        // Silence leaves the request open while the user closes the loading page. When it fails at
        // last, the message must appear but the code page must stay, as the loading page is no
        // longer there to close.
        _phone.Server.Faults.Set("/api/user/checkCode", new Fault.Silence());
        _phone.EnterCode();
        Assert.Equal("DialogLoadingPanel", _phone.Pages[^1]);
        Host.Press(Key.Escape);

        Host.RunFor(11);
        Host.RunUntil(() => Sight.TextOf("TxtLog") == WebRequestManager.ConnectionErrorText);
        Assert.Equal(["LoginPanel", "LoginPhonePanel", "LoginCodePanel"], _phone.Pages);
    }
}
