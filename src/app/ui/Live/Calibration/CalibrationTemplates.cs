using static Velto.Ui.AllAddressPanels;

namespace Velto.Ui;

/// <summary>The layouts of the calibration page and its dialogs.</summary>
internal static class CalibrationTemplates
{
    /// <summary>In landscape, the height of the strips above and below the camera's picture.</summary>
    public const float LandscapeBand = 170;

    /// <summary>The count stands at the foot of the upright picture, and beside the wide one, where it would cover the chin.</summary>
    public static Vector2 CountPlace => Screen.IsLandscape ? new Vector2(680, 456) : new Vector2(0, 272);

    [Template(DIALOG_CALIBRATION_PROMPT_PANEL)]
    private static SceneObject PortraitPrompt() => Prompt(860);

    [Template(DIALOG_CALIBRATION_PROMPT_LANDSCAPE_PANEL)]
    private static SceneObject LandscapePrompt() => Prompt(1160);

    /// <summary>The camera's window comes to lie over its middle.</summary>
    [Template(DYNAMIC_IDENTIFICATION_PANEL)]
    private static SceneObject Page()
    {
        SceneObject page = Pages.Opaque();
        page.AddTitleBar("面部标定");
        SceneObject tips = page.AddColumn("Tips", spacing: 6).DockedTo(Alignment.Bottom, Screen.IsLandscape ? 26 : 62, Sizes.Margin);
        tips.AddText("TPrompt", "", TextKind.Title, Alignment.Center);
        tips.AddText("TFunction", "保持不动几秒钟，我们将记录您放松时的表情", TextKind.Caption, Alignment.Center);
        return page;
    }

    /// <summary>It has no backdrop: the user must see their face, and reach the page's back button.</summary>
    [Template(DIALOG_CALIBRATION_COUNTDOWN_PANEL)]
    private static SceneObject Countdown()
    {
        SceneObject page = Pages.Clear();
        SceneObject disc = page.AddPart("Disc").Sized(168, 168).Painted(Palette.Glass, Sizes.Round).PinnedTo(Alignment.Bottom);
        disc.AddSpinner(168);
        disc.AddText("TCountdown", "", TextKind.Headline, Alignment.Center).Filling();
        return page;
    }

    [Template(DIALOG_LDENTIFICATION_END_PANEL)]
    private static SceneObject Result()
    {
        SceneObject page = Pages.Dialog(out SceneObject card);
        card.AddEmblem(Icons.Check, Palette.Success).Name = "Succeeded";
        card.AddEmblem(Icons.Warning, Palette.Danger).Name = "Failed";
        card.AddText("TTitle", "", TextKind.Title, Alignment.Center);
        card.AddText("TTips", "", TextKind.Paragraph, Alignment.Center);
        card.AddPrimaryButton("BtnExperience", "好的");
        return page;
    }

    private static SceneObject Prompt(float width)
    {
        SceneObject page = Pages.Dialog(out SceneObject card);
        card.Wide(width).AddEmblem(Icons.Tracking);
        card.AddText("TTitle", "面部标定", TextKind.Title, Alignment.Center);
        card.AddRichText("TextWenContext_1", "");
        card.AddPrimaryButton("BtnImmediateCalibration", "", labelName: "t_timing");
        card.AddLink("BtnNext", "下次再说", TextKind.Paragraph).High(56);
        card.AddIconButton("BtnClose", Icons.Close, 76, Palette.Raised).PinnedTo(Alignment.TopRight, 32, 32);
        return page;
    }
}
