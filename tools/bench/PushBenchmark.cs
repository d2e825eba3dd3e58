/*
 * Measures a running broadcast from both ends over the same stretch: the frames that the app
 * shows, and the changed pictures that arrive in the recording. Processor time is read before and
 * after, for the whole process tree and for the encoder alone. The recording's pictures are
 * compared only after the app has quit, so that work does not weigh on the measurement.
 */
using System.Diagnostics;
using Velto.Journeys;

namespace Velto.Bench;

/// <summary>How fast the real app pushes its stage to a real RTMP server, and what that costs.</summary>
internal sealed class PushBenchmark : IBenchmark
{
    private const int ThumbWidth = 270, ThumbHeight = 480;

    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(6), Measured = TimeSpan.FromSeconds(15);

    public string[] Figures => ["push_fps", "push_live_fps", "push_cpu_cores", "push_encoder_cpu_cores"];

    public IEnumerable<Figure> Measure()
    {
        using var broadcast = new Broadcast();
        Journey user = broadcast.User;
        Thread.Sleep(WarmUp);

        Recording recording = broadcast.Recording;
        Process[] all = LiveBenchmark.WithDescendants(user.App.Id);
        // The encoder is told from the app's other children by its command line. Its time is also
        // part of the total for all processes.
        Process[] encoder = [.. all.Where(process => File.ReadAllText($"/proc/{process.Id}/cmdline").Contains("libx264"))];
        // The recording has its own time line, so its newest picture marks where the window opens.
        // The window's length comes later from the app's frame times.
        double from = recording.PictureTimes[^1];
        user.App.Ask<bool>("watch");
        (double allBefore, double encoderBefore) = (LiveBenchmark.CpuSeconds(all), LiveBenchmark.CpuSeconds(encoder));
        Thread.Sleep(Measured);
        (double allCpu, double encoderCpu) = (LiveBenchmark.CpuSeconds(all) - allBefore, LiveBenchmark.CpuSeconds(encoder) - encoderBefore);
        (long Time, long?)[] frames = LiveBenchmark.Watched(user.App);
        user.Quit();

        double seconds = Stopwatch.GetElapsedTime(frames[0].Time, frames[^1].Time).TotalSeconds;
        File.Copy(recording.Path, Artifacts.File("streams/bench.flv"), overwrite: true);
        return
        [
            new Figure(Figures[0], NewPictureTimes(recording).Count(time => time > from && time <= from + seconds) / seconds, "fps"),
            new Figure(Figures[1], (frames.Length - 1) / seconds, "fps"),
            new Figure(Figures[2], allCpu / seconds, "cores"),
            new Figure(Figures[3], encoderCpu / seconds, "cores"),
        ];
    }

    /// <summary>An encoder goes on refining a repeated picture, but not by as much as a moving avatar changes it.</summary>
    private static IEnumerable<double> NewPictureTimes(Recording recording)
    {
        // Each picture is shrunk to one byte per pixel, 270 x 480 = 129,600 bytes; averaging over
        // areas dampens fine encoder noise.
        byte[][] pictures = recording.Pictures($"scale={ThumbWidth}:{ThumbHeight}:flags=area", ThumbWidth * ThumbHeight);
        // A picture is new when at least 31 pixels differ from the one before by more than 12
        // levels: Skip(30) passes over the first 30 and Any asks for one more. The first picture
        // has nothing to be compared with and is left out.
        return recording.PictureTimes.Where((_, i) =>
            i > 0 && i < pictures.Length && pictures[i].Where((level, at) => Math.Abs(level - pictures[i - 1][at]) > 12).Skip(30).Any());
    }
}
