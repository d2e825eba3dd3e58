using Velto.Ui;

namespace IOS;

/// <summary>Offers an upgrade. A mandatory one has no button to decline it.</summary>
public sealed class DialogVersionUpdate() : ChoiceDialog(AllAddressPanels.DIALOG_VERSION_UPDATE, confirmName: "BtnUpdate")
{
    private const float MaxChangesHeight = 420;

    public void ShowDialog(int type)
    {
        SetActive(true);

        // The row of buttons centres the one that is left.
        GetButton("BtnCancel").Owner.SetActive(type != UpgradeUtils.Mandatory);

        // Read at each show: each check fetches the offer anew, and the dialog must name the version that the download fetches.
        if (UpgradeUtils.Offer is { } offer)
        {
            (GetText("TxtVersionName").Text, GetText("TxtVersionInfo").Text) = ("最新版本 " + offer.version_name, offer.update_content ?? "");
        }
    }

    [Template(AllAddressPanels.DIALOG_VERSION_UPDATE)]
    private static SceneObject Build()
    {
        SceneObject page = DialogParts.Notice(Icons.Sparkle, out SceneObject card, "发现新版本", textName: "TxtVersionName");
        SceneObject changes = card.AddScrollingColumn("Changes", new Insets(Sizes.CardPadding, 28));
        SceneObject window = changes.Transform.Parent!.Owner.Painted(Palette.Raised, Sizes.CardRadius);
        window.Rect.MaxFit = new Vector2(float.PositiveInfinity, MaxChangesHeight);
        changes.AddText("TxtVersionInfo", "", TextKind.Paragraph with { Color = Palette.Text });
        card.AddGap(0);
        card.AddButtonPair("BtnCancel", "以后再说", "BtnUpdate", "立即更新");
        return page;
    }
}
