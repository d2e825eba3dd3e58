using Velto.Ui;

namespace IOS;

/// <summary>Says what cancelling the account means, and lets the user go on only after a pause.</summary>
public sealed class CancelPanel() : BaseTitleBarPanel(AllAddressPanels.CANCEL_PANEL)
{
    private const string Consent = "我理解并同意，仍要注销";
    private const int ReadingSeconds = 5;

    private static readonly (Sprite Icon, string Text)[] Losses =
    [
        (Icons.Person, "昵称、头像等个人资料将被删除"),
        (Icons.Picture, "自定义的形象和背景将被删除"),
        (Icons.Settings, "直播设置和面部标定将被清空"),
        (Icons.Phone, "手机号将与此账号解除绑定"),
    ];

    private Countdown _readingTime = null!;

    public override void OnCreate()
    {
        base.OnCreate();
        Button commit = GetButton("BtnCommit");
        commit.SetReady(false);
        commit.Clicked += () => this.ReplaceWith(new CancelVerifyPanel());
        Label caption = commit.Transform.Find("Text")!.Owner.Get<Label>()!;
        _readingTime = new Countdown(caption, ReadingSeconds, left => FormattableString.Invariant($"{Consent} {left}"), Consent, () => commit.SetReady(true));
        _readingTime.Start();
    }

    public override void OnExit()
    {
        base.OnExit();
        _readingTime.Stop();
    }

    [Template(AllAddressPanels.CANCEL_PANEL)]
    private static SceneObject Build()
    {
        SceneObject page = FormParts.Verdict("注销账号", Icons.Warning, "注销后无法恢复", "请先了解注销账号的后果", out SceneObject body);
        SceneObject card = body.AddCard(padding: 20);
        foreach ((Sprite icon, string text) in Losses)
        {
            card.AddListRow("Loss", text, icon).High(116);
        }

        body.AddGap(16);
        body.AddPrimaryButton("BtnCommit", Consent);
        return page;
    }
}
