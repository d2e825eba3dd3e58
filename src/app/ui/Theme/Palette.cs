namespace Velto.Ui;

/// <summary>The app's colours: a dark violet ground, so that the avatar is the brightest thing on the screen.</summary>
public static class Palette
{
    public static readonly Color Ground = Color.Hex(0x12101C);
    public static readonly Color GroundGlow = Color.Hex(0x2B1B52);
    public static readonly Color Surface = Color.Hex(0x252138);

    /// <summary>Lifts a field, a track or a card off whatever is under it, be that a page or a panel over the stage.</summary>
    public static readonly Color Raised = Color.Hex(0xD9D0FF, 0.10f);
    public static readonly Color Hairline = Color.Hex(0xD9D0FF, 0.12f);

    /// <summary>Panels over the stage.</summary>
    public static readonly Color Glass = Color.Hex(0x151224, 0.88f);

    /// <summary>Small buttons over the stage.</summary>
    public static readonly Color ThinGlass = Color.Hex(0x151224, 0.62f);
    public static readonly Color Scrim = Color.Hex(0x06040E, 0.62f);

    public static readonly Color Text = Color.Hex(0xF6F4FF);
    public static readonly Color Muted = Color.Hex(0xB0A9CB);
    public static readonly Color Faint = Color.Hex(0x7E7799);

    public static readonly Color Accent = Color.Hex(0x7F5AF7);
    public static readonly Color AccentEnd = Color.Hex(0xE957A9);

    /// <summary>The accent for text and thin lines, which need more light.</summary>
    public static readonly Color AccentLight = Color.Hex(0xB9A0FF);
    public static readonly Color Danger = Color.Hex(0xFF6B81);
    public static readonly Color Success = Color.Hex(0x42DD9B);

    /// <summary>Keeps white text and icons readable over a bright picture.</summary>
    public static readonly Shadow OverPicture = new(Color.Hex(0x06040E, 0.7f), Blur: 8, Drop: 2);
}
