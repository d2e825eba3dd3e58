namespace Velto.Ui;

/// <summary>The shapes that several dialogs' templates share.</summary>
public static class DialogParts
{
    /// <summary>An emblem, a title and a paragraph on a card, to which the caller adds its buttons.</summary>
    public static SceneObject Notice(
        Sprite icon, out SceneObject card, string title = "", string text = "", string titleName = "TTitle", string textName = "TNotice",
        Action? dismiss = null)
    {
        SceneObject page = Pages.Dialog(out card, dismiss);
        card.AddEmblem(icon, size: 136);
        SceneObject words = card.AddColumn("Words", spacing: 20, new Insets(0, 0, 0, 16));
        words.AddText(titleName, title, TextKind.Title, Alignment.Center);
        words.AddText(textName, text, TextKind.Paragraph, Alignment.Top);
        return page;
    }

    /// <summary>A spinner on a small card. It stops every touch but dims nothing, so the stage stays bright.</summary>
    public static SceneObject Busy(string text)
    {
        SceneObject page = Pages.Dimmed();
        page.Transform.Find("MaskImage")!.Owner.Painted(Color.Clear);
        SceneObject card = page.AddColumn("Card", 28, new Insets(32, 60, 32, 48)).Wide(360);
        card.Painted(Palette.Surface with { A = 0.96f }, Sizes.PanelRadius).Outlined();
        card.Get<Image>()!.Shadow = new Shadow(Color.Black with { A = 0.35f }, 40, 10);
        card.AddSpinner(104);
        card.AddText("Text", text, TextKind.Caption with { Color = Palette.Text }, Alignment.Center);
        return page;
    }
}
