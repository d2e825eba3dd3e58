using Velto.Ui;

namespace IOS;

/// <summary>Checks the code that was sent to the present number.</summary>
public sealed class OldMobilePasswordPanel(string phone) : RebindingStep(AllAddressPanels.OLD_MOBILE_PASSWORD_PANEL, FormWiring.CodeLength)
{
    public override void OnCreate()
    {
        base.OnCreate();
        GetText("TxOldPhoneNum").Text = FormParts.CodeSentTo + phone;
    }

    protected override void Complete(string code) => CheckCode(phone, code, _ => GoOnTo(new NewMobilePhonePanel()));

    [Template(AllAddressPanels.OLD_MOBILE_PASSWORD_PANEL)]
    private static SceneObject Build() => CodePage(2, "TxOldPhoneNum", "下一步");
}
