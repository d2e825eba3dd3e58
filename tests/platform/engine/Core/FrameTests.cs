/*
 * Pins down the order of work inside a frame and the life of routines and tweens. Most checks
 * compare the list of names in _calls, which probes, routine steps and callbacks append to as they
 * run, with the exact expected sequence. Time moves on just when a test steps or runs its
 * HeadlessHost, so waits end at a predictable frame.
 */
using System.Collections;

namespace Velto.Engine.Tests;

public class FrameTests
{
    private readonly List<string> _calls = [];

    [Fact]
    public void A_frame_runs_its_phases_in_order()
    {
        using var host = new HeadlessHost { FrameTime = TimeSpan.FromSeconds(0.02) };
        Probe probe = Probe.On(new SceneObject(), _calls.Add);
        // A routine runs to its first wait inside StartRoutine, so "first" is recorded before the
        // frame begins. The null wait ends in the routine phase, and the EndOfFrame wait after
        // drawing.
        probe.StartRoutine(Steps(("first", null), ("routine", Wait.EndOfFrame), ("end of frame", null)));
        Tween.To(probe.Owner, 1, _ => _calls.Add("tween"));
        host.World.On(FramePhase.Input, () => _calls.Add("input"));
        host.World.On(FramePhase.Draw, () => _calls.Add("draw"));
        _ = Resumed();
        // Destroy takes effect at the end of the frame, so the probe still goes through all its
        // phases before "destroy" is reported.
        probe.Owner.Destroy();

        host.Step();

        Assert.Equal("create first input await start fixed frame routine tween animate late ik springs draw end of frame destroy", string.Join(' ', _calls));
        Assert.False(probe.IsAlive || probe.Owner.IsAlive);

        async Task Resumed()
        {
            await Task.Yield();
            _calls.Add("await");
        }
    }

    [Fact]
    public void A_failing_component_is_logged_and_the_frame_goes_on()
    {
        using var host = new HeadlessHost { AllowFailures = true };
        // This probe throws from its create call on, yet Add must return, and later calls must
        // still reach it for "broken frame" to be logged.
        Probe.On(new SceneObject(), call => throw new InvalidOperationException("broken " + call));
        Probe.On(new SceneObject(), _calls.Add);

        host.Step();

        Assert.True(host.Logged("broken frame"));
        Assert.Contains("springs", _calls);
    }

    [Fact]
    public void Routines_wait_for_time_and_for_each_other()
    {
        using var host = new HeadlessHost();
        Probe probe = new SceneObject().Add<Probe>();
        // The inner enumerator is entered at once, so "nested" comes before "follow". The second
        // routine waits for the first by yielding its handle. After 59 steps the second has not
        // passed yet, and after 61 both have gone on.
        Routine slow = probe.StartRoutine(Steps(("wait", Steps(("nested", Wait.Seconds(1)))), ("waited", null)));
        probe.StartRoutine(Steps(("follow", slow), ("followed", null)));

        host.Step(59);
        Assert.Equal(["wait", "nested", "follow"], _calls);
        host.Step(2);
        Assert.Equal(["wait", "nested", "follow", "waited", "followed"], _calls);
    }

    [Theory]
    [InlineData("stop all")]
    [InlineData("switch off")]
    [InlineData("destroy")]
    public void A_routine_that_ends_its_owners_routines_runs_to_its_next_wait_and_cleans_up(string how)
    {
        using var host = new HeadlessHost();
        Probe probe = new SceneObject().Add<Probe>();
        Action end = how switch { "stop all" => probe.StopAllRoutines, "destroy" => probe.Owner.DestroyNow, _ => () => probe.Owner.SetActive(false) };
        probe.StartRoutine(Ending());
        probe.StartRoutine(Steps(("other", null), ("other again", null)));

        host.Step(3);

        Assert.Equal(["other", "after", "cleaned"], _calls);

        IEnumerator Ending()
        {
            try
            {
                // Waiting once first means that end() is called from a resumed routine, when the
                // other one already exists. The code then runs on to its next yield, where the
                // routine is disposed: the finally block runs, and "too far" and "other again" are
                // not reached.
                yield return null;
                end();
                _calls.Add("after");
                yield return null;
                _calls.Add("too far");
            }
            finally
            {
                _calls.Add("cleaned");
            }
        }
    }

    [Fact]
    public void A_tween_ends_exactly_on_its_target_unless_its_owner_goes()
    {
        using var host = new HeadlessHost();
        SceneObject kept = new(), gone = new();
        float value = 0;
        Tween.To(kept, 2f, 5f, 0.5f, next => value = next).OnComplete(() => _calls.Add("kept"));
        Tween.To(gone, 0.5f, _ => { }).OnComplete(() => _calls.Add("gone"));

        host.RunFor(0.25);
        // Half of the time gives three quarters of the way, 2 + 3 * 0.75 = 4.25, so the default
        // easing is not linear.
        Assert.Equal(4.25f, value, 0.01f);
        gone.DestroyNow();
        host.RunFor(0.5);

        Assert.Equal(5, value);
        Assert.Equal(["kept"], _calls);
    }

    /// <summary>
    /// The name is recorded before the wait is handed over, so a wait delays the next name and not
    /// its own.
    /// </summary>
    private IEnumerator Steps(params (string Name, object? Wait)[] steps)
    {
        foreach ((string name, object? wait) in steps)
        {
            _calls.Add(name);
            yield return wait;
        }
    }
}
