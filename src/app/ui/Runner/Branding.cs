namespace Velto.Ui;

/// <summary>How the app presents itself: its name, its motto and the starry ground of its first pages.</summary>
internal static class Branding
{
    public const string AppName = "Velto";
    public const string Motto = "用你的表情和动作，开启虚拟直播";

    private static readonly Sprite Star = Sprite.FromPaths(24, new SpritePath("M12 1Q13 11 23 12Q13 13 12 23Q11 13 1 12Q11 11 12 1Z"));

    // From the top left corner.
    private static readonly (float X, float Y, float Size, float Opacity)[] Stars =
    [
        (96, 170, 52, 0.8f), (250, 84, 26, 0.5f), (900, 110, 64, 0.85f), (1000, 290, 30, 0.55f), (730, 60, 22, 0.4f),
        (54, 480, 28, 0.45f), (984, 620, 40, 0.5f), (130, 760, 36, 0.35f),
    ];

    /// <summary>An opaque page with stars, and soft lights at a height from its top.</summary>
    public static SceneObject Sky(float lightHeight)
    {
        SceneObject page = Pages.Opaque();
        page.AddLight(Palette.Accent with { A = 0.5f }, -170, lightHeight - 60);
        page.AddLight(Palette.AccentEnd with { A = 0.32f }, 190, lightHeight + 90);
        foreach ((float x, float y, float size, float opacity) in Stars)
        {
            page.AddIcon("Star", Star, size, Palette.Text with { A = opacity }).PinnedTo(Alignment.TopLeft, x, y);
        }

        return page;
    }

    public static SceneObject Splash()
    {
        SceneObject page = Sky(lightHeight: 720);
        SceneObject column = page.AddColumn("Brand", spacing: 12).Wide(900).PinnedTo(Alignment.Center, y: 110);
        column.AddLogo(260);
        column.AddGap(36);
        column.AddText("Name", AppName, TextKind.Headline with { Size = 104 }, Alignment.Center);
        column.AddText("Motto", Motto, TextKind.Paragraph with { Color = Palette.Text with { A = 0.8f } }, Alignment.Center);
        page.AddText("Version", "V" + ClientConstants.versionCodeName, TextKind.Small with { Color = Palette.Faint })
            .PinnedTo(Alignment.Bottom, y: 72);
        return page;
    }

    /// <summary>The logo and the name, small, at the foot of a page.</summary>
    public static SceneObject Signed(this SceneObject page)
    {
        SceneObject row = page.AddRow("Signature", 20).Snug().PinnedTo(Alignment.Bottom, y: 96);
        row.AddLogo(64);
        row.AddText("Name", AppName, TextKind.Title with { Color = Palette.Muted });
        return page;
    }

    private static void AddLight(this SceneObject page, Color color, float x, float fromTop)
    {
        const float Size = 560;
        page.AddPart("Light", Size, Size).PinnedTo(Alignment.Top, x, fromTop - Size / 2).Painted(Color.Clear, Sizes.Round).Untouchable()
            .With<Image>(light => light.Shadow = new Shadow(color, Blur: 300));
    }
}
