/*
 * Holds the worker's delivery callback on its first packet while four more pictures are submitted,
 * so the test decides what is waiting when the worker looks again. The callback then throws, and
 * the packet for time 5 must still arrive.
 */
using System.Buffers.Binary;
using System.Collections.Concurrent;

namespace Velto.Vision.Tests;

public sealed class TrackingWorkerTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly byte[] Black = new byte[8 * 8 * 4];

    [Fact]
    public void Only_the_newest_of_the_waiting_pictures_is_tracked_and_a_failure_does_not_end_the_work()
    {
        using var captureTimes = new BlockingCollection<long>();
        using var failures = new BlockingCollection<Exception>();
        using var mayGoOn = new ManualResetEventSlim();
        // Declared last, so it is disposed first, before the event and collections its callbacks
        // use.
        using var worker = new TrackingWorker(TrackerRuns.NewTracker(), Deliver, failures.Add);

        worker.Submit(Black, 8, 8, 1);
        Assert.True(captureTimes.TryTake(out long first, Patience));
        for (int time = 2; time <= 5; time++)
        {
            worker.Submit(Black, 8, 8, time);
        }

        mayGoOn.Set();

        Assert.True(captureTimes.TryTake(out long second, Patience));
        Assert.Equal((1, 5), (first, second));
        Assert.IsType<IOException>(Assert.Single(failures));
        // 65536 times 65536 is 2^32, which wraps to 0 in 32-bit arithmetic, yet the size must
        // still be refused.
        Assert.Throws<ArgumentException>(() => worker.Submit(Black, 65536, 65536, 6));

        void Deliver(byte[] packet)
        {
            long time = BinaryPrimitives.ReadInt64BigEndian(packet.AsSpan(18));
            captureTimes.Add(time);
            if (time == 1 && mayGoOn.Wait(Patience))
            {
                throw new IOException("The peer is gone.");
            }
        }
    }
}
