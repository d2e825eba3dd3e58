/*
 * Paints each sky on an easel of its own by asking for the colour in the direction of every pixel.
 * Make turns pixel positions into angles, and ColourTowards layers ground, sky gradient and clouds
 * from Noise. The skies are painted in parallel, so they must not share an easel or its random
 * sequence.
 */
namespace Velto.Content.Stage;

/// <summary>Paints the skyboxes, as panoramas of 360 by 180 degrees.</summary>
internal sealed class SkyMaker : IContentMaker
{
    private const int Width = 1024, Height = Width / 2;

    private static readonly Sky[] Skies =
    [
        new("Skybox_Sunset", Zenith: 0x4F5BB4, Band: 0xD088BC, Horizon: 0xFFCB9A, Ground: 0x6F5A88, Cloud: 0xFFC4B4),
        new("Skybox_School_Classroom", Zenith: 0x3F8FE4, Band: 0x8CCBF8, Horizon: 0xEAF4FB, Ground: 0x93AE94, Cloud: 0xFFFFFF),
        new("Epic_BlueSunset", Zenith: 0x101A58, Band: 0x2F56B4, Horizon: 0xF2B48E, Ground: 0x1C2450, Cloud: 0x8C96DC),
        new("Skybox_City", Zenith: 0x15124A, Band: 0x5A2E9A, Horizon: 0xEE7FBC, Ground: 0x261A54, Cloud: 0xB068D0),
    ];

    public void Make(ContentFolder folder) => Parallel.ForEach(Skies, sky =>
    {
        using var easel = new Easel(Width, Height);
        // The width spans a full turn; the height runs from straight up at the top to straight
        // down at the bottom.
        easel.Field(0, Height, 1, (x, y) => sky.ColourTowards(MathF.Tau * x / Width, MathF.PI * (0.5f - y / Height)));
        easel.Save(folder.Resource($"Skybox/{sky.Name}.png"));
    });

    private sealed record Sky(string Name, uint Zenith, uint Band, uint Horizon, uint Ground, uint Cloud)
    {
        /// <summary>The angles are in radians.</summary>
        public Color ColourTowards(float bearing, float elevation)
        {
            if (elevation <= 0)
            {
                return Color.Lerp(Color.Hex(Horizon), Color.Hex(Ground), Maths.SmoothStep(0, 0.2f, -elevation));
            }

            Color low = Color.Lerp(Color.Hex(Horizon), Color.Hex(Band), Maths.SmoothStep(0, 0.16f, elevation));
            Color clear = Color.Lerp(low, Color.Hex(Zenith), Maths.SmoothStep(0.06f, 0.7f, elevation));

            // Reading the clouds from a flat ceiling gives them perspective and leaves no seam.
            float distance = 1.6f / MathF.Tan(Math.Min(elevation + 0.16f, 1.57f));
            // The added 0.16 limits the distance to about 9.9 at the horizon, where it would
            // otherwise grow without end. The cap of 1.57 stays just under a right angle, beyond
            // which the tangent turns negative.
            float density = Noise.Billows(distance * MathF.Cos(bearing), distance * MathF.Sin(bearing), 4);
            // The last factor fades clouds out at the horizon, so the sky meets the ground branch
            // in the same Horizon colour.
            return Color.Lerp(
                clear, Color.Hex(Cloud), 0.85f * Maths.SmoothStep(0.52f, 0.68f, density) * Maths.SmoothStep(0, 0.06f, elevation));
        }
    }
}
