using System.Diagnostics;
using Velto.Testing;

namespace Velto.Bench;

/// <summary>Switches avatars and backgrounds through the drive facade, with every avatar really drawn.</summary>
internal sealed class StageBenchmark : IBenchmark
{
    private const int WarmUpSwitches = 5, Switches = 50;

    public string[] Figures => ["switch_growth_mb", "background_stall_ms"];

    public IEnumerable<Figure> Measure()
    {
        using var stage = new LiveStage();
        return [new Figure(Figures[0], SwitchGrowth(stage), "MB"), new Figure(Figures[1], BackgroundStall(stage), "ms")];
    }

    /// <summary>No collection is forced here: freeing a replaced avatar is the app's job.</summary>
    private static double SwitchGrowth(LiveStage stage)
    {
        // With three in turn, the same avatar is on stage at both readings.
        string girl = stage.Serve(BuiltIn.Character("girl")), boy = stage.Serve(BuiltIn.Character("boy"));
        string[] avatars = [girl, boy, stage.Serve("twin.vrm", stage.Files["girl.vrm"])];
        long warm = 0;
        for (int done = 1; done <= Switches; done++)
        {
            stage.LoadAvatar(avatars[done % avatars.Length]).Succeeded();
            stage.Picture(540, 960).Destroy();
            warm = done == WarmUpSwitches ? ResidentAtRest(stage) : warm;
        }

        return (ResidentAtRest(stage) - warm) / 1e6;
    }

    // Straight after a burst of switches the runtime is still recompiling hot code, and its scratch memory would count as growth.
    private static long ResidentAtRest(LiveStage stage)
    {
        var rest = Stopwatch.StartNew();
        stage.Host.RunUntil(() => rest.Elapsed.TotalSeconds > 5);
        return Environment.WorkingSet;
    }

    /// <summary>The longest frame, drawing aside, while a photograph is fetched, decoded and cropped; the median of five.</summary>
    private static double BackgroundStall(LiveStage stage)
    {
        byte[] photograph = Texture2D.Solid(Color.Blue, 4000, 3000).EncodeJpeg();
        return Figure.Median(Enumerable.Range(0, 5).Select(i =>
        {
            long start = Stopwatch.GetTimestamp();
            LiveStage.Answers answers = stage.SetPicture(stage.Serve($"{i}.jpg", photograph));
            double longest = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            while (answers.Successes + answers.Errors.Count == 0)
            {
                Thread.Sleep(10);
                start = Stopwatch.GetTimestamp();
                stage.Host.Step();
                longest = Math.Max(longest, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }

            answers.Succeeded();
            return longest;
        }));
    }
}
