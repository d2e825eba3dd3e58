/*
 * Poses two VRM characters in a headless scene, photographs them on a clear background and saves a
 * PNG whose lower edge fades out. Seat loads and poses a character, Place then moves it, and the
 * host runs before the picture is taken. FadeOutBelow edits the pixels last, just before encoding.
 */
using Velto.Rendering;
using Velto.Vrm;

namespace Velto.Content.Avatars;

/// <summary>Photographs the girl and the boy waving, for the login page. Makers run by name, so theirs has run before.</summary>
internal sealed class WelcomePictureMaker : IContentMaker
{
    /// <summary>
    /// FadeOutBelow works out its row offsets from these constants and not from the picture, so
    /// Photograph must be given the same size.
    /// </summary>
    private const int Width = 1080;
    private const int Height = 1120;

    // The share of the picture, from the bottom, over which the two fade into the page.
    private const float FadeShare = 0.3f;

    /// <summary>
    /// Make reads girl.vrm and boy.vrm from the served folder, so they must exist by then.
    /// </summary>
    public Type[] Needs => [typeof(CharacterMaker)];

    public void Make(ContentFolder folder)
    {
        using var host = new HeadlessHost();
        Sitter girl = Seat(host, folder.Served("characters/girl.vrm"), Stance.Standing, Stance.Waving, headRoll: 7, smile: 0.6f);
        Sitter boy = Seat(host, folder.Served("characters/boy.vrm"), Stance.Waving, Stance.Standing, headRoll: -5, smile: 0.25f);
        // Taken before Place moves the girl, so her offset does not shift the framing.
        Vector3 middle = girl.Bone(HumanoidBone.Head) + Vector3.Down * 0.05f + Vector3.Left * 0.015f;
        Place(girl, new Vector3(0.13f, 0, 0.1f), yaw: -10);
        Place(boy, new Vector3(-0.17f, 0, -0.15f), yaw: 10);
        host.RunFor(1.5);

        Studio.Current.Background = Color.Clear;
        Texture2D picture = Studio.Current.Photograph(middle, metresHigh: 0.9f, yaw: 0, pitch: 0, Width, Height);
        FadeOutBelow(picture);
        File.WriteAllBytes(folder.Resource("Image/Login/Welcome.png"), picture.EncodePng());
    }

    private static Sitter Seat(HeadlessHost host, string file, Stance left, Stance right, float headRoll, float smile)
    {
        var sitter = new Sitter(host, VrmImporter.Load(file));
        sitter.Pose(left, right, head: new(2, 0, headRoll));
        sitter.Model.Expressions.SetWeight(ExpressionPreset.Relaxed, 0.4f);
        sitter.Model.Expressions.SetWeight(ExpressionPreset.Aa, smile);
        sitter.Model.Step(lookAt: false);
        return sitter;
    }

    private static void Place(Sitter sitter, Vector3 position, float yaw) =>
        (sitter.Model.Transform.Position, sitter.Model.Transform.Rotation) = (position, Quaternion.Euler(0, yaw, 0));

    private static void FadeOutBelow(Texture2D picture)
    {
        // Row 0 is the bottom one; 1120 * 0.3 gives 336 rows to fade.
        for (int y = 0; y < Height * FadeShare; y++)
        {
            // Smoothstep on alpha alone: row 0 becomes transparent, and row 168 has t = 0.5 and
            // keeps half, so 255 becomes 127.
            float t = y / (Height * FadeShare);
            Span<byte> row = picture.Data.AsSpan(y * Width * 4, Width * 4);
            for (int alpha = 3; alpha < row.Length; alpha += 4)
            {
                row[alpha] = (byte)(row[alpha] * t * t * (3 - 2 * t));
            }
        }
    }
}
