using SkiaSharp;
using V3 = System.Numerics.Vector3;

namespace Velto.Testing;

/// <summary>One of the two raised hands of the picture that made hands are painted into.</summary>
/// <param name="Hidden">The box, in pixels, over which the real hand is wiped out before a made one is painted.</param>
internal sealed record RaisedHand(HandPlace Place, SKRectI Hidden, LabelledHand Real);

/// <summary>
/// Pictures of a real person holding up a hand in a known shape. The person, the room and the arms are filmed; the hand is
/// not: the person's own hand is wiped out and a <see cref="HandModel"/> in the shape is drawn at the end of the arm.
/// </summary>
public static class HandPictures
{
    public const string Clip = "want.mkv";

    /// <summary>Pictures a still shape is held for: enough for the tracker to settle and a gesture to hold steady.</summary>
    public const int Frames = 10;

    /// <summary>The picture of the clip where both hands are up, open and still.</summary>
    public const int FilmedFrame = 14;

    /// <summary>A patch of the person's cheek, whose colour the made hands take: the filmed hands are in shadow.</summary>
    private static readonly SKRectI Cheek = SKRectI.Create(270, 132, 10, 10);

    /// <summary>The picture's left hand, then its right, read off the picture and the tracker's points for the real hands.</summary>
    private static readonly RaisedHand[] Raised =
    [
        new(new(new(186, 352), 52, -5, ThumbLeft: false), SKRectI.Create(100, 262, 150, 100), new(new(0.37f, 0.51f), HandLabels.NoShape)),
        new(new(new(408, 320), 58, -14, ThumbLeft: true), SKRectI.Create(305, 195, 165, 130), new(new(0.82f, 0.44f), "Palm")),
    ];

    /// <summary>The one-hand shapes that are made, in order; "None" is a relaxed hand.</summary>
    public static IReadOnlyList<string> Shapes { get; } = [.. HandPose.Shapes.Keys];

    /// <summary>Both hands in one shape, for the two-hand gestures.</summary>
    public static IReadOnlyDictionary<string, string> BothHands { get; } = new Dictionary<string, string>
    {
        ["doubleHandPalm"] = "Palm",
        ["doubleHandFist"] = "Fist",
    };

    /// <summary>
    /// A run for each shape held still by the picture's left hand ("left"), then by its right, then for each two-hand gesture
    /// ("both"). Every picture is labelled with the shape, from the first, so a tracker that is slow to settle loses some.
    /// </summary>
    public static IReadOnlyList<LabelledRun> Runs => field ??=
    [
        .. Shapes.SelectMany(shape => new[] { Run(shape, "left", null, (shape, 0)), Run(shape, "right", null, (shape, 1)) }),
        .. BothHands.Select(both => Run(both.Key, "both", both.Key, (both.Value, 0), (both.Value, 1))),
    ];

    /// <summary>The picture with one hand made in a shape, at the picture's left (side 0) or right (side 1); the other hand is as filmed.</summary>
    public static VideoPicture Of(string shape, int side) => Of([(shape, side)]);

    public static VideoPicture Of(IEnumerable<(string Shape, int Side)> hands)
    {
        VideoPicture picture = new([.. BasePicture.Value.Rgba], Selfies.Width, Selfies.Height);
        V3 skin = Mean(picture, Cheek);
        foreach ((string shape, int side) in hands)
        {
            RaisedHand raised = Raised[side];
            SkinWipe.Apply(picture, raised.Hidden);
            HandPainter.Paint(picture, new HandModel(HandPose.Shapes[shape]), raised.Place, skin);
        }

        return picture;
    }

    private static readonly Lazy<VideoPicture> BasePicture = new(() => Selfies.Of(Clip).ElementAt(FilmedFrame));

    private static LabelledRun Run(string name, string view, string? together, params (string Shape, int Side)[] made)
    {
        LabelledHand[] hands =
        [
            .. Raised.Select((raised, side) => made.FirstOrDefault(hand => hand.Side == side) is { Shape: { } shape }
                ? new LabelledHand(PalmAt(shape, side), shape)
                : raised.Real),
        ];
        // A made hand in the shape of the filmed one beside it makes a two-hand gesture with it.
        together ??= BothHands.FirstOrDefault(both => hands.All(hand => hand.Shape == both.Value)).Key;
        var picture = new Lazy<VideoPicture>(() => Of(made));
        var frames = Enumerable.Range(0, Frames).ToDictionary(number => number, number => new LabelledFrame(number, hands, together));
        return new LabelledRun($"made {name}", view, frames, () => Enumerable.Repeat(picture.Value, Frames));
    }

    /// <summary>The made palm's middle in fractions of the picture, as the labels give it.</summary>
    public static Vector2 PalmAt(string shape, int side)
    {
        V3 at = HandPainter.ToPicture(HandModel.PalmCentre, Raised[side].Place, HandPose.Shapes[shape]);
        return new Vector2(at.X / Selfies.Width, at.Y / Selfies.Height);
    }

    private static V3 Mean(VideoPicture picture, SKRectI box)
    {
        V3 sum = V3.Zero;
        for (int y = box.Top; y < box.Bottom; y++)
        {
            for (int x = box.Left; x < box.Right; x++)
            {
                int at = (y * picture.Width + x) * 4;
                sum += new V3(picture.Rgba[at], picture.Rgba[at + 1], picture.Rgba[at + 2]);
            }
        }

        return sum / (box.Width * box.Height);
    }
}
