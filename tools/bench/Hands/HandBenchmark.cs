using System.Globalization;
using Velto.Drive;
using Velto.Vision;

namespace Velto.Bench;

/// <summary>
/// How many of the hands a person sees in the sample clips the packets carry, and how right their gesture codes are.
/// Each labelled clip and view goes through a fresh tracker in order; a breakdown of every run goes to the error stream.
/// </summary>
/// <remarks>
/// The hands count filmed people only; the made hands, which hold still in a known shape, are counted apart. The gestures
/// count both, since the filmed people show few of the shapes.
/// </remarks>
internal sealed class HandBenchmark : IBenchmark
{
    private const int FrameMilliseconds = 33;

    public string[] Figures => ["hand_recall", "hand_recall_made", "gesture_precision", "gesture_recall"];

    public IEnumerable<Figure> Measure()
    {
        var total = new HandScore(Code);
        var filmed = new HandScore(Code);
        var made = new HandScore(Code);
        foreach (LabelledRun run in HandLabels.Runs)
        {
            var score = new HandScore(Code);
            Watch(run, score, total, run.Made is null ? filmed : made);
            Report(run, score);
        }

        Console.Error.WriteLine(Invariant(
            $"filmed people: shapes {filmed.ShapedRight}/{filmed.Shaped}, codes right {filmed.CodesRight}/{filmed.Codes}"));

        if (total.Codes == 0)
        {
            Console.Error.WriteLine("No gesture code was sent on a labelled frame, so gesture_precision is 1.");
        }

        yield return new Figure("hand_recall", filmed.HandRecall, "share");
        yield return new Figure("hand_recall_made", made.HandRecall, "share");
        yield return new Figure("gesture_precision", total.GesturePrecision, "share");
        yield return new Figure("gesture_recall", total.GestureRecall, "share");
    }

    private static void Watch(LabelledRun run, params HandScore[] scores)
    {
        var tracker = new DriveTracker(TrackingModels.Shared);
        int number = 0;
        foreach (VideoPicture picture in run.Pictures())
        {
            byte[] packet = tracker.Track(new Picture(picture.Rgba, picture.Width, picture.Height), 1000 + number * FrameMilliseconds);
            if (run.Frames.TryGetValue(number, out LabelledFrame? frame))
            {
                SentHand[] sent = PacketHands.Of(packet);
                Array.ForEach(scores, score => score.Add(frame, sent));
            }

            number++;
        }
    }

    private static void Report(LabelledRun run, HandScore score)
    {
        Console.Error.WriteLine(Invariant(
            $"{run.Clip} {run.View}: hands {score.Found}/{score.Visible} ({score.HandRecall:0.00}), shapes {score.ShapedRight}/{score.Shaped}, codes right {score.CodesRight}/{score.Codes}"));
        foreach (var lost in score.Lost.GroupBy(each => each.Frame))
        {
            Console.Error.WriteLine(Invariant($"  lost at frame {lost.Key}: {string.Join(" ", lost.Select(each => Place(each.At)))}"));
        }

        foreach (var strays in score.Strays.GroupBy(each => each.Frame))
        {
            Console.Error.WriteLine(Invariant($"  sent for no labelled hand at frame {strays.Key}: {string.Join(" ", strays.Select(each => Place(each.At)))}"));
        }

        foreach ((int frame, Vector2 at, int code, string wanted) in score.WrongCodes)
        {
            Console.Error.WriteLine(Invariant($"  wrong code at frame {frame} {Place(at)}: {(HandGestures)code} for {wanted}"));
        }
    }

    private static string Place(Vector2 at) => Invariant($"({at.X:0.00}, {at.Y:0.00})");

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    private static int Code(string shape) => (int)Enum.Parse<HandGestures>(shape);
}
