using Velto.Business.User;
using Velto.Communication;
using Velto.HostClint.Common;
using Velto.Ui;

namespace IOS;

/// <summary>One of the four pages that move the account to a new number: a field of digits and the button that goes on.</summary>
public abstract class RebindingStep(string path, int digits) : BaseTitleBarPanel(path)
{
    private const int Steps = 4;
    private const string Title = "更换手机号";

    protected static string? AccountPhone => UserManager.GetUserInfo()?.phone;

    public override void OnCreate()
    {
        base.OnCreate();
        InputField field = this.AskForDigits(digits, "InpPhoneNum", "BtnComplete");
        this.OfferKeyboard(field);
        GetButton("BtnComplete").Clicked += () => Complete(field.Text);
    }

    public override void OnExit()
    {
        base.OnExit();
        FormWiring.StopKeyboard();
    }

    protected static SceneObject NumberPage(int step, string headline, string note, string hint)
    {
        SceneObject page = FormParts.Page(Title, Icons.Phone, headline, "Note", note, out SceneObject body);
        body.AddPhoneField("InpPhoneNum", hint).AddKeyboardButton();
        Finish(body, step, "获取验证码");
        return page;
    }

    protected static SceneObject CodePage(int step, string noteName, string action)
    {
        SceneObject page = FormParts.Page(Title, Icons.Chat, "输入验证码", noteName, FormParts.CodeSentTo, out SceneObject body);
        body.AddCodeField("InpPhoneNum").AddKeyboardButton();
        Finish(body, step, action);
        body.AddInboxHint();
        return page;
    }

    /// <summary>Hands on the server's token for a right code.</summary>
    protected static void CheckCode(string phone, string code, Action<string> proved)
    {
        ServerCall.Post<ApiStringResponse>(
            NetParamsBuilderForUser.CheckVerifyCode(phone, code), reply => proved(reply.data ?? ""), Wrong, Wrong);

        static void Wrong(string reason) => PanelManager.ShowTip("验证码输入错误，请检查后确认");
    }

    protected abstract void Complete(string typed);

    /// <summary>Opens the next step, unless the user has gone back or an earlier reply has opened it.</summary>
    protected void GoOnTo(RebindingStep next)
    {
        if (this.IsOnTop)
        {
            PanelManager.PushPanel(next);
        }
    }

    private static void Finish(SceneObject body, int step, string action)
    {
        body.AddGap(0);
        body.AddPrimaryButton("BtnComplete", action);

        SceneObject heading = body.Transform.Find("Heading")!.Owner;
        heading.AddSpring();
        SceneObject marks = heading.AddRow("Progress", 12).Snug();
        for (int each = 1; each <= Steps; each++)
        {
            marks.AddPart("Step", each == step ? 72 : 32, 14).Painted(each <= step ? Palette.AccentLight : Palette.Hairline, Sizes.Round);
        }
    }
}
