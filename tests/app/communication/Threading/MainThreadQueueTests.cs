using XJ.RTC;

namespace Velto.Communication.Tests;

public class MainThreadQueueTests
{
    [Fact]
    public void Queued_work_runs_in_order_past_a_failure_and_a_scene_load()
    {
        using var host = new HeadlessHost { AllowFailures = true };
        List<object?> ran = [];
        MainThreadHelper.QueueOnMainThread(ran.Add, "before the queue");
        RtcEngineScenode.EnsureCreated();
        Scenes.Register("Main", () => { });
        Scenes.Load("Main");
        Task.Run(() =>
        {
            MainThreadHelper.QueueOnMainThread(ran.Add, "delayed", 0.5f);
            MainThreadHelper.QueueOnMainThread(() => MainThreadHelper.QueueOnMainThread(ran.Add, "queued again"));
            MainThreadHelper.QueueOnMainThread(() => throw new InvalidOperationException());
            MainThreadHelper.QueueOnMainThread(ran.Add, "after the failure");
        }).Wait();

        host.Step();
        Assert.Equal(["after the failure"], ran);
        host.RunFor(0.4);
        Assert.Equal(["after the failure", "queued again"], ran);
        host.RunFor(0.1);
        Assert.Equal("delayed", ran[^1]);
    }
}
