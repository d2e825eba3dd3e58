/*
 * Times the gesture reader apart from the tracker. The clip is tracked once, in order, and the
 * people with at least one hand are kept; then one reader goes over them all in each round. The
 * figure is the median of the rounds' means.
 */
using System.Diagnostics;
using Velto.Vision;

namespace Velto.Bench;

/// <summary>What reading both hands' gesture codes adds to each tracked picture, over the hands that the tracker found in a clip.</summary>
internal sealed class GestureBenchmark : IBenchmark
{
    private const int Rounds = 200;

    public string[] Figures => ["gesture_us"];

    public IEnumerable<Figure> Measure()
    {
        var tracker = new DriveTracker(TrackingModels.Shared);
        // Filling the array runs the lazy query here, so no tracking falls inside the timed
        // rounds.
        Person[] people =
        [
            .. Selfies.Of("want.mkv").Select((picture, i) =>
            {
                tracker.Track(new Picture(picture.Rgba, picture.Width, picture.Height), i * 33);
                return tracker.Person;
            }).Where(person => person.Hands.Left is not null || person.Hands.Right is not null),
        ];
        var reader = new GestureReader();
        List<double> times = [];
        for (int round = 0; round < Rounds; round++)
        {
            long started = Stopwatch.GetTimestamp();
            Array.ForEach(people, person => reader.Read(person.Hands, person.PictureSize));
            // Gives the mean for one person: 50 people read in 400 us count as 8.
            times.Add(Stopwatch.GetElapsedTime(started).TotalMicroseconds / people.Length);
        }

        yield return new Figure("gesture_us", Figure.Median(times), "us");
    }
}
