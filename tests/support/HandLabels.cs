using System.Text.Json;
using SkiaSharp;
using Velto.Media;

namespace Velto.Testing;

/// <summary>A hand that a person sees in a picture: its palm centre as fractions of the picture, and its shape.</summary>
/// <param name="Shape">A gesture name, <see cref="HandLabels.NoShape"/> for a clear hand in no listed shape, or null when it cannot be told.</param>
public sealed record LabelledHand(Vector2 At, string? Shape);

/// <param name="Together">The two-hand gesture that both hands show together, if any.</param>
public sealed record LabelledFrame(int Number, IReadOnlyList<LabelledHand> Hands, string? Together);

/// <summary>One sample clip seen through one view, or a run of made pictures, with the labels of some of its pictures.</summary>
/// <param name="Made">Where the pictures come from when they are made rather than filmed.</param>
public sealed record LabelledRun(string Clip, string View, IReadOnlyDictionary<int, LabelledFrame> Frames, Func<IEnumerable<VideoPicture>>? Made = null)
{
    /// <summary>Every picture of the clip in order, as the view shows it; frame numbers count from 0.</summary>
    public IEnumerable<VideoPicture> Pictures() => Made?.Invoke() ?? Selfies.Of(Clip).Select(HandLabels.Views[View]);
}

/// <summary>The hands in the sample clips, labelled by eye, to measure hand tracking and gestures against.</summary>
public static class HandLabels
{
    /// <summary>The shape of a hand that is clearly seen and clearly in none of the gestures, so that any code for it is wrong.</summary>
    public const string NoShape = "None";

    /// <summary>Fixed ways of showing a whole clip; "near" is as if the person stood closer to the phone.</summary>
    public static IReadOnlyDictionary<string, Func<VideoPicture, VideoPicture>> Views { get; } = new Dictionary<string, Func<VideoPicture, VideoPicture>>
    {
        ["plain"] = picture => picture,
        ["near"] = picture => picture.Moved(SKMatrix.CreateScale(1.5f, 1.5f, 264, 300)),
        ["flipped"] = picture => picture.Flipped(),
    };

    public static string File => Path.Combine(ProjectFolders.Root, "tests", "support", "HandLabels", "hand-labels.json");

    /// <summary>The labelled runs of the clips, in the order of the file, then the runs of made hands.</summary>
    public static IReadOnlyList<LabelledRun> Runs => field ??= [.. Read(System.IO.File.ReadAllBytes(File)), .. HandPictures.Runs];

    public static IReadOnlyList<LabelledRun> Read(byte[] json)
    {
        Entry[] entries = JsonSerializer.Deserialize<Entry[]>(json, JsonSerializerOptions.Web) ?? [];
        return
        [
            .. entries.GroupBy(entry => (entry.Clip, entry.View)).Select(run =>
            {
                var frames = run.ToDictionary(entry => entry.Frame, ToFrame);
                return new LabelledRun(run.Key.Clip, Views.ContainsKey(run.Key.View) ? run.Key.View : throw Unknown(run.Key.View), frames);
            }),
        ];
    }

    private static LabelledFrame ToFrame(Entry entry) =>
        new(entry.Frame, [.. entry.Hands.Select(hand => new LabelledHand(new Vector2(hand.At[0], hand.At[1]), hand.Shape))], entry.Together);

    private static InvalidDataException Unknown(string view) => new($"The hand labels name a view \"{view}\" that is not one of {string.Join(", ", Views.Keys)}.");

    private sealed record Entry(string Clip, string View, int Frame, EntryHand[] Hands, string? Together);

    private sealed record EntryHand(float[] At, string? Shape);
}
