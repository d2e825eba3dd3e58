using SkiaSharp;

namespace Velto.Vision.Tests;

/// <summary>Ways to show pictures to a tracker.</summary>
internal static class TrackerRuns
{
    /// <summary>The smiling portrait, enlarged as if she sat at a desk in front of the camera.</summary>
    public static VideoPicture CloseUp() => Selfies.Of("portrait.png").First().Moved(SKMatrix.CreateScaleTranslation(1.8f, 1.8f, -260, 0));

    public static DriveTracker NewTracker() => new(TrackingModels.Shared);

    public static Person[] Watch(this DriveTracker tracker, IEnumerable<VideoPicture> pictures) =>
    [
        .. pictures.Select((picture, i) =>
        {
            tracker.Track(new Picture(picture.Rgba, picture.Width, picture.Height), 1000 + 33 * i);
            return tracker.Person;
        }),
    ];

    /// <summary>What the tracker makes of a picture once it has settled on it.</summary>
    public static Person Study(this DriveTracker tracker, VideoPicture picture) => tracker.Watch(Enumerable.Repeat(picture, 4))[^1];

    public static TrackedFace FaceIn(VideoPicture picture) => NewTracker().Study(picture).Face!;

    public static VideoPicture Black(int width, int height) => new(new byte[width * height * 4], width, height);
}
