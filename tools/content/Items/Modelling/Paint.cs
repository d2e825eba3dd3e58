namespace Velto.Content.Items;

internal enum Finish
{
    /// <summary>Toon-shaded and outlined, like the avatars.</summary>
    Outlined,

    /// <summary>Toon-shaded only, for details that an outline would drown.</summary>
    Plain,

    /// <summary>Outlined and never in shade.</summary>
    Glowing,
}

/// <summary>What a shape is coated with: one colour, or several in equal bands along it.</summary>
internal sealed record Paint(int[] Bands, Finish Finish = Finish.Outlined)
{
    public const int White = 0xFFFBF6, Cream = 0xFFF0D2, Dark = 0x3A3048, Slate = 0x555A78, Steel = 0xC4CCE0, Gold = 0xFFD257;
    public const int Pink = 0xFF9DBB, Rose = 0xF4628E, Red = 0xEE4458, Orange = 0xFFA23E, Brown = 0xA86A42;
    public const int Green = 0x74CC62, Mint = 0x8FE3D0, Sky = 0x7CCBFF, Violet = 0xA98BF0;

    public static implicit operator Paint(int rgb) => new([rgb]);

    public static Paint Stripes(params int[] bands) => new(bands);

    public static Paint Plain(int rgb) => new([rgb], Finish.Plain);

    public static Paint Glow(int rgb) => new([rgb], Finish.Glowing);

    public static Material MaterialOf(int rgb, Finish finish)
    {
        Color color = Color.Hex((uint)rgb);
        var material = new Material(Shader.MToon) { Name = $"{finish} {rgb:X6}", Color = color };
        material.SetColor(MaterialKeys.ShadeColor, finish == Finish.Glowing ? color : color * Color.Hex(0xDCCCE6));
        material.SetFloat(MaterialKeys.ShadingShift, -0.25f);
        material.SetFloat(MaterialKeys.ShadingToony, 0.92f);
        material.SetInt(MaterialKeys.OutlineWidthMode, finish == Finish.Plain ? 0 : 1);
        material.SetFloat(MaterialKeys.OutlineWidth, 0.0012f);
        material.SetColor(MaterialKeys.OutlineColor, color * Color.Hex(0x8C6C84));
        material.SetFloat(MaterialKeys.OutlineLightingMix, 0);
        return material;
    }

    /// <param name="along">From 0 up to, but not including, 1.</param>
    public (int Rgb, Finish Finish) At(float along) => (Bands[(int)(along * Bands.Length)], Finish);
}
