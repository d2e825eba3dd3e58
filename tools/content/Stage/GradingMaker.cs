/*
 * Writes a PNG strip for each entry in Grades, then one JSON profile. Make hands a grading
 * function to Table, which walks a colour cube and lets that function recolour each sample. A
 * strip is 256 by 16 pixels: sixteen squares side by side, one for each level of blue.
 */
using Velto.Drive;

namespace Velto.Content.Stage;

/// <summary>Makes the look-up tables for colour grading, and the profile that a new post-processing volume starts with.</summary>
internal sealed class GradingMaker : IContentMaker
{
    private const int Steps = 16;

    private static readonly (string Name, Vector3 Shadows, Vector3 Highlights, float Saturation)[] Grades =
    [
        ("Warm", new(0.08f, 0.02f, 0.04f), new(1.04f, 0.98f, 0.86f), 1.12f),
        ("Moonlight", new(0, 0.03f, 0.12f), new(0.86f, 0.95f, 1.04f), 0.8f),
    ];

    public void Make(ContentFolder folder)
    {
        foreach ((string name, Vector3 shadows, Vector3 highlights, float saturation) in Grades)
        {
            Texture2D table = Table(colour =>
            {
                var grey = new Vector3(Vector3.Dot(colour, new Vector3(0.3f, 0.59f, 0.11f)));
                // Black becomes the shadow colour and white the highlight colour whatever the
                // saturation, because the grey weights add up to 1 and both ends are already grey.
                return Vector3.Lerp(shadows, highlights, Vector3.Lerp(grey, colour, saturation));
            });
            File.WriteAllBytes(folder.Resource($"{LutRes.RESOURCE_LUTS}{name}.png"), table.EncodePng());
        }

        // A gentle glow round lamps only: lit skin stays below the threshold.
        var profile = new { bloomIntensity = new VolumeParameter<float>(0.5f), bloomThreshold = new VolumeParameter<float>(1.1f) };
        File.WriteAllText(folder.Resource(RendaxVolumeConfig.RESOURCE_DEFAULT_VOLUME + ".json"), Json.Write(profile));
    }

    private static Texture2D Table(Func<Vector3, Vector3> grade)
    {
        var table = new Texture2D(Steps * Steps, Steps);
        for (int x = 0; x < table.Width; x++)
        {
            for (int green = 0; green < Steps; green++)
            {
                // Red runs across each square and blue rises from square to square: x = 37 gives
                // red 5 and blue 2. Dividing by 15 lets the last step reach 1.
                Vector3 graded = grade(new Vector3(x % Steps, green, x / Steps) / (Steps - 1));
                table.SetPixel(x, green, Color.FromVector(new Vector4(graded, 1)));
            }
        }

        return table;
    }
}
