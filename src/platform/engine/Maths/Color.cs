/*
 * Holds a colour as four floats and does its arithmetic on them as a Vector4, without clamping, so
 * values above 1 survive until ToBytes. Blending and multiplying work on the stored sRGB values;
 * ToLinear and ToSrgb convert the three colour channels and leave alpha alone.
 */
using System.Globalization;

namespace Velto.Engine;

/// <summary>An sRGB colour with straight alpha, each channel 0..1 (more for light that glows).</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Grey => new(0.5f, 0.5f, 0.5f);

    public static Color Red => new(1, 0, 0);

    public static Color Green => new(0, 1, 0);

    public static Color Blue => new(0, 0, 1);

    public static Color Yellow => new(1, 1, 0);

    public static Color Clear => new(0, 0, 0, 0);

    public static Color operator *(Color a, Color b) => FromVector(a.ToVector() * b.ToVector());

    /// <summary>
    /// Scales alpha as well: White * 0.5f is a half-transparent grey.
    /// </summary>
    public static Color operator *(Color color, float factor) => FromVector(color.ToVector() * factor);

    public static Color FromVector(Vector4 rgba) => new(rgba.X, rgba.Y, rgba.Z, rgba.W);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => FromVector(new Vector4(r, g, b, a) / 255);

    /// <summary>A colour written 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb) with { A = alpha };

    /// <summary>Blends with <paramref name="t"/> clamped to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float t) => FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), Maths.Clamp01(t)));

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or a web colour name.</summary>
    public static bool TryParse(string? text, out Color color)
    {
        color = Clear;
        if (text is not ['#', .. string digits])
        {
            // FromName does not throw for an unknown name but gives a colour of four zeros, so the
            // result is then Clear and IsKnownColor is false. Null is looked up as an empty name.
            var named = System.Drawing.Color.FromName(text ?? "");
            color = FromBytes(named.R, named.G, named.B, named.A);
            return named.IsKnownColor;
        }

        // Short forms double each digit and a missing alpha becomes FF: "F80" turns into "FF8800",
        // then "FF8800FF". Other lengths fail the test for 8 digits below, with the colour left at
        // Clear.
        digits = digits.Length is 3 or 4 ? string.Concat(digits.Select(digit => $"{digit}{digit}")) : digits;
        digits = digits.Length == 6 ? digits + "FF" : digits;
        if (digits.Length != 8 || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out uint rgba))
        {
            return false;
        }

        color = Hex(rgba >> 8, (byte)rgba / 255f);
        return true;
    }

    public readonly Vector4 ToVector() => new(R, G, B, A);

    public readonly (byte R, byte G, byte B, byte A) ToBytes() => (ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    public readonly Color ToLinear() => new(Decode(R), Decode(G), Decode(B), A);

    public readonly Color ToSrgb() => new(Encode(R), Encode(G), Encode(B), A);

    /// <summary>
    /// Clamping first keeps a glowing channel at 255, where the bare cast could not hold it.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Maths.Clamp01(channel) * 255);

    private static float Decode(float srgb) => srgb <= 0.04045f ? srgb / 12.92f : MathF.Pow((srgb + 0.055f) / 1.055f, 2.4f);

    /// <summary>
    /// The inverse of Decode. Negative values take the straight branch, so they never reach the
    /// power, which would give NaN.
    /// </summary>
    private static float Encode(float linear) => linear <= 0.0031308f ? linear * 12.92f : (1.055f * MathF.Pow(linear, 1 / 2.4f)) - 0.055f;
}
