namespace Velto.Content.Avatars;

/// <summary>A pair of shoes. The texture runs round the shoe from the heel over the toe, and from the ankle down to the sole.</summary>
internal static class Shoes
{
    private static readonly Ring[] Slices =
    [
        new(84, 20, 8, -42),
        new(86, 29, 19, -53, Dip: 2),
        new(64, 32, 48, -58),
        new(48, 36, 100, -61),
        new(34, 40, 128, -62),
        new(16, 41, 135, -61),
        new(15, 43, 138, -63),
        new(0, 42, 136, -61),
        new(0, 1, 2, 0),
    ];

    public static Surface Build(Figure figure, ToonMaterial material, float size) =>
        new Surface(material).AddGrid(16, Slices.Length - 1, (around, down) =>
        {
            float degrees = (around - 0.5f) * 360;
            Vector3 point = Slices[(int)MathF.Round(down * (Slices.Length - 1))].At(degrees, 2.4f) * size;
            Skin skin = Skin.Along(point.Z, (figure.Leg.Toes.Z - 20, "LeftFoot"), (figure.Leg.Toes.Z + 20, "LeftToes"));
            return new Vertex(point + Vector3.UnitX * figure.Leg.Ankle.X, point with { Y = 0 }, new(around, down), skin);
        }).SmoothNormals().AddMirrorImage();
}
