namespace Velto.Ui;

/// <summary>The roots of templates, and the large parts that frame a page's content.</summary>
public static class Pages
{
    private const float DialogWidth = 860;
    private const float SidePanelWidth = 750;

    /// <summary>Fills the screen, and shows and stops nothing itself: for what lies over the stage.</summary>
    public static SceneObject Clear() => new SceneObject("Page").Filling();

    /// <summary>Hides what is under it, and stops every touch.</summary>
    public static SceneObject Opaque()
    {
        SceneObject page = Clear().Painted(Palette.Ground);
        page.AddPart("Glow", height: 720).DockedTo(Alignment.Top).Painted(Palette.GroundGlow)
            .With<Image>(glow => glow.Gradient = new Gradient(Palette.Ground, Alignment.Bottom));
        return page;
    }

    /// <summary>An opaque page with a title bar, and below it a column that scrolls.</summary>
    public static SceneObject Titled(string title, out SceneObject body)
    {
        SceneObject page = Opaque();
        page.AddTitleBar(title);
        body = page.AddScrollingColumn("Body", new Insets(Sizes.Margin, 16, Sizes.Margin, Sizes.Margin));
        body.Transform.Parent!.Owner.Filling(new Insets(0, Sizes.TitleBar, 0, 0));
        return page;
    }

    /// <summary>
    /// Dims the screen with "MaskImage", whose trigger is off until the dialog is made cancelable. A click on it then hides the dialog,
    /// or does what <paramref name="dismiss"/> says.
    /// </summary>
    public static SceneObject Dimmed(Action? dismiss = null)
    {
        SceneObject page = Clear();
        PointerTrigger trigger = page.AddWidget("MaskImage").Painted(Palette.Scrim).Add<PointerTrigger>(trigger => trigger.Enabled = false);
        trigger.Clicked += _ => (dismiss ?? (() => page.SetActive(false)))();
        return page;
    }

    /// <summary>A dimmed screen with a column on a card in its middle.</summary>
    public static SceneObject Dialog(out SceneObject card, Action? dismiss = null)
    {
        SceneObject page = Dimmed(dismiss);
        card = page.AddColumn("Card", Sizes.Gap, new Insets(56, 64, 56, 56)).Wide(DialogWidth).Painted(Palette.Surface, Sizes.PanelRadius)
            .Outlined();
        return page;
    }

    extension(SceneObject page)
    {
        /// <summary>The button "BtnBack" and the label "TTitle" along the top. Returns the bar.</summary>
        public SceneObject AddTitleBar(string title)
        {
            SceneObject bar = page.AddPart("TitleBar", height: Sizes.TitleBar).DockedTo(Alignment.Top);
            bar.AddText("TTitle", title, TextKind.Title, Alignment.Center).Filling(new Insets(160, 24)).Get<Label>()!.MaxLines = 1;
            bar.AddIconButton("BtnBack", Icons.Back).PinnedTo(Alignment.Left, 20);
            return bar;
        }

        /// <summary>
        /// A glass panel that leaves the avatar's face free: along the bottom or, in landscape, at the right. It has a "Header" row with
        /// a title and a button that closes it. Returns its column, which scrolls once the panel has reached its greatest height.
        /// </summary>
        public SceneObject AddSheet(string title, bool landscape = false, float maxHeight = 960, string closeName = "BtnBack")
        {
            const float HeaderHeight = 140;
            SceneObject sheet = page.AddColumn("Sheet", spacing: 0).Painted(Palette.Glass, Sizes.PanelRadius).Outlined();
            sheet.Get<Image>()!.HidesWidgetsBelow = true;
            SceneObject header =
                sheet.AddRow("Header", 20).High(HeaderHeight).With<RowLayout>(row => row.Padding = new Insets(Sizes.Margin, 8, 32, 0));
            header.AddText("Title", title, TextKind.Title).Growing();
            header.AddIconButton(closeName, Icons.Close, 76, Palette.Raised);
            SceneObject body = sheet.AddScrollingColumn("Body", new Insets(40, 4, 40, 16), spacing: 24);
            sheet.AddGap(24);

            SceneObject window = body.Transform.Parent!.Owner;
            if (landscape)
            {
                sheet.Sized(SidePanelWidth, 0).DockedTo(Alignment.Right, 24, 24);
                window.Growing();
            }
            else
            {
                sheet.DockedTo(Alignment.Bottom, 20, 20);
                window.Rect.MaxFit = new Vector2(float.PositiveInfinity, maxHeight - HeaderHeight);
            }

            return body;
        }
    }
}
