/*
 * Checks with a manual clock how FramePacer spreads the rest between frames, so no real time
 * passes.
 */
namespace Velto.Desktop.Tests;

public sealed class FramePacerTests
{
    [Fact]
    public void A_slow_frame_is_made_up_for_but_a_stall_is_not()
    {
        var clock = new ManualClock();
        var pacer = new FramePacer(clock);
        int[] workMs = [10, 60, 10, 500, 10];

        IEnumerable<double> rests = workMs.Select(work =>
        {
            clock.Advance(TimeSpan.FromMilliseconds(work));
            TimeSpan rest = pacer.RestAfterFrame(25);
            clock.Advance(rest);
            return Math.Round(rest.TotalMilliseconds);
        });

        // At 25 frames a second each frame has 40 ms. Work of 60 is 20 late, so the next rest is
        // 40 - 10 - 20 = 10; the 460 lost to the stall are dropped, and the rest is 30 again.
        Assert.Equal([30, 0, 10, 0, 30], rests.ToArray());
    }
}
