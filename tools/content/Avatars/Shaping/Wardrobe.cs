using SkiaSharp;

namespace Velto.Content.Avatars;

/// <summary>What the face-shaping girl or boy is made from, in either style, and what there is for them to wear.</summary>
/// <param name="Who">"girl" or "boy".</param>
/// <param name="Figure">The body of both styles, so that the same clothes fit.</param>
/// <param name="CartoonFace">The face of the VRM model.</param>
/// <param name="RealismFace">The face that sliders shape.</param>
internal sealed record Wardrobe(string Who, Figure Figure, FaceDesign CartoonFace, FaceDesign RealismFace)
{
    /// <summary>Nearly white, as the chosen hair colour multiplies it.</summary>
    public static readonly HairColours Undyed =
        new(Main: 0xFFE6E2E2, Deep: 0xFF9C969E, Tips: 0xFFF6F2F0, Shine: 0xFFFFFFFF, Shade: 0xFFCCC4D6, Line: 0xFF4A4048);

    public static readonly Wardrobe OfBoy = new("boy", Boy.Figure, Boy.Face, RealismFaces.Boy)
    {
        Clothes =
        [
            () => new Hoodie(Boy.Figure, cloth: 0xFFF6B93F, light: 0xFFFFF8EC, dark: 0xFF34505E).Build(),
            () => new BlazerUniform(blazer: 0xFF7C3446, tie: 0xFF2F3A5C, trousers: 0xFF4C4A58).Build(),
        ],
        HairStyles = [colours => PartedHair.Build(colours, tied: false), colours => PartedHair.Build(colours, tied: true)],
        OwnHair = new(Main: 0xFF8E6046, Deep: 0xFF52322E, Tips: 0xFFC08A5A, Shine: 0xFFE6BC92, Shade: 0xFFC4B2C0, Line: 0xFF2E1C20),
        BrowOutlines = Brows.Straight,
    };

    public static readonly Wardrobe OfGirl = new("girl", Girl.Figure, Girl.Face, RealismFaces.Girl)
    {
        Clothes =
        [
            () => new Hoodie(Girl.Figure, cloth: 0xFFB9A6F0, light: 0xFFFFFBF6, dark: 0xFF4A4670).Build(),
            () => new SailorUniform(cloth: 0xFFFFFBF6, contrast: 0xFF3F8F86, ribbon: 0xFFF6B93F).Build(),
        ],
        HairStyles = [BobHair.Build, colours => LongHair.Build(colours, ribbon: 0xFF6A6480)],
        OwnHair = new(Main: 0xFF4E4660, Deep: 0xFF28223A, Tips: 0xFF7C6298, Shine: 0xFFB8B0DA, Shade: 0xFFBCB6D6, Line: 0xFF1C1828),
        BrowOutlines = Brows.Slender,
    };

    /// <summary>The first is what the realism model wears as it comes.</summary>
    public required Func<Outfit>[] Clothes { get; init; }

    /// <summary>All with one fringe, since its shadow is painted on the face.</summary>
    public required Func<HairColours, Hairdo>[] HairStyles { get; init; }

    /// <summary>The hair of the realism model as it comes.</summary>
    public required HairColours OwnHair { get; init; }

    public required string[] BrowOutlines { get; init; }

    public bool IsGirl => Who == "girl";

    /// <summary>"Girl" or "Boy".</summary>
    public string Title => IsGirl ? "Girl" : "Boy";

    /// <summary>A bow for her hair, or crossed pins for his.</summary>
    public AvatarMesh Accessory()
    {
        SKColor red = 0xFFE8506A;
        Matrix4x4 place = Matrix4x4.CreateScale(0.8f) * Matrix4x4.CreateFromYawPitchRoll(-0.45f, -0.4f, 0.55f)
            * Matrix4x4.CreateTranslation(-58, 178, 52);
        Surface ornament = IsGirl
            ? Bow.Build(Bow.Material("HairBow", red), place, "Head", tails: 0)
            : HairPins.Build(red, lift: 20, (new(-36, 132), new(-53, 152)), (new(-37, 153), new(-54, 131)));
        return new AvatarMesh("Accessory", [ornament.Move(Figure.OnHead)]);
    }
}
