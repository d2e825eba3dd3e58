using System.Collections;
using Velto.HostClint.Common;
using Velto.Ui;

namespace IOS;

/// <summary>Asks the user to accept the agreements, and leads to each.</summary>
public sealed class DialogAgreeProtocolPanel() : ChoiceDialog(AllAddressPanels.DIALOG_AGREE_PROTOCOL_PANEL, confirmName: "BtnConfirm")
{
    private Routine? _comingBack;

    public override void OnCreate()
    {
        base.OnCreate();
        GetButton("BtnProtocol").Clicked += () => StepAsideFor(CommonUIHelper.OpenAgreement);
        GetButton("BtnPrivacy").Clicked += () => StepAsideFor(CommonUIHelper.OpenPrivacyPolicy);
        GetButton("BtnMobile").Clicked += () => StepAsideFor(SharingList.Open);
    }

    public void ShowDialog() => SetActive(true);

    public override void DismissDialog()
    {
        _comingBack?.Stop();
        base.DismissDialog();
    }

    [Template(AllAddressPanels.DIALOG_AGREE_PROTOCOL_PANEL)]
    private static SceneObject Build()
    {
        SceneObject page = DialogParts.Notice(Icons.Document, out SceneObject card, "服务协议与隐私保护", "登录前，请阅读并同意以下条款");
        SceneObject links = card.AddCard("Links");
        links.AddLinkRow("BtnProtocol", "用户协议").High(112);
        links.AddDivider();
        links.AddLinkRow("BtnPrivacy", "隐私政策").High(112);
        links.AddDivider();
        links.AddLinkRow("BtnMobile", "第三方信息共享清单").High(112);
        card.AddGap(0);
        card.AddButtonPair("BtnCancel", "不同意", "BtnConfirm", "同意并继续");
        return page;
    }

    /// <summary>Pages lie under every dialog, so this one hides for as long as the page that it opened is there.</summary>
    private void StepAsideFor(Action openPage)
    {
        DismissDialog();
        openPage();
        _comingBack = ApplicationRuntime.GetContext().StartRoutine(ShowAfter(PanelManager.Pages[^1]));
    }

    private IEnumerator ShowAfter(BasePanel page)
    {
        yield return Wait.Until(() => !page.IsOpen);
        ShowDialog();
    }
}
