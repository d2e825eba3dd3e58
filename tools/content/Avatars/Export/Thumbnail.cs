using SkiaSharp;
using Velto.Rendering;
using Velto.Vrm;

namespace Velto.Content.Avatars;

/// <summary>Takes an avatar's picture for a chooser: smiling, the head a little aslant, before a soft backdrop.</summary>
internal static class Thumbnail
{
    private const int Size = 512;

    private static readonly (float X, float Y, float Radius)[] Bubbles = [(8, 86, 13), (93, 74, 9), (86, 94, 5), (4, 44, 6), (97, 30, 12)];

    /// <summary>Returns a square PNG.</summary>
    public static byte[] Take(byte[] vrm, SKColor backdrop) => Mount(Photograph(vrm), backdrop);

    /// <summary>A square picture with a clear background, at half its size on the backdrop.</summary>
    public static byte[] Mount(Texture2D picture, SKColor backdrop)
    {
        var area = new PaintArea(0, 0, 100, 100);
        using var sketch = new Sketch(picture.Width / 2, picture.Height / 2, area, backdrop);
        sketch.Fade(area.Shape, (30, 100), (70, 0), backdrop, Fabric.Mix(backdrop, SKColors.White, 0.7f));
        foreach ((float x, float y, float radius) in Bubbles)
        {
            sketch.Fill(Sketch.Oval(x, y, radius, radius), SKColors.White.WithAlpha(90), 0.3f);
        }

        sketch.Cover(picture);
        return sketch.ToPng();
    }

    /// <summary>Head and shoulders, given the head bone's place; at twice the size, so that the thin lines come out smooth.</summary>
    public static Texture2D Frame(Vector3 head)
    {
        Studio.Current.Background = Color.Clear;
        return Studio.Current.Photograph(head + Vector3.Up * 0.05f, 0.47f, yaw: 8, pitch: 0, 2 * Size, 2 * Size);
    }

    private static Texture2D Photograph(byte[] vrm)
    {
        using var host = new HeadlessHost();
        var sitter = new Sitter(host, VrmImporter.Load(vrm));
        sitter.Pose(Stance.Standing, Stance.Standing, head: new(3, 0, 6), eyes: new(0, 4, 0));
        sitter.Model.Expressions.SetWeight(ExpressionPreset.Relaxed, 0.4f);
        sitter.Model.Expressions.SetWeight(ExpressionPreset.Aa, 0.65f);
        sitter.Model.Step(lookAt: false);
        return Frame(sitter.Bone(HumanoidBone.Head));
    }
}
