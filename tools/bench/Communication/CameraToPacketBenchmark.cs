using System.Collections.Concurrent;
using System.Diagnostics;
using Velto.Media;
using Velto.Testing;

namespace Velto.Bench;

/// <summary>
/// The road from a camera read to the arrival of its drive packet, through the real sockets and tracker, and the read's own cost.
/// </summary>
internal sealed class CameraToPacketBenchmark : IBenchmark
{
    private const int WarmUpPackets = 30;
    private const int MeasuredPackets = 240;

    public string[] Figures => ["camera_to_packet_ms", "camera_to_packet_p95_ms", "camera_push_ms"];

    public IEnumerable<Figure> Measure()
    {
        using var rig = new LiveRig();
        FileDevices.AddCamera(Samples.File("people/thanks.mkv"));

        // A frame's own time stamp is on the host's stepped clock, so it only serves to match the packet with its read.
        var readAt = new ConcurrentDictionary<long, long>();
        var delays = new ConcurrentQueue<double>();
        var pushes = new List<double>();
        long frameEnding = 0;
        rig.Host.World.On(FramePhase.Draw, () => frameEnding = Stopwatch.GetTimestamp());
        rig.Host.World.On(FramePhase.End, () =>
        {
            if (readAt.ContainsKey(Time.UnixMs))
            {
                pushes.Add(Stopwatch.GetElapsedTime(frameEnding).TotalMilliseconds);
            }
        });
        rig.PacketArrived = packet => delays.Enqueue(Stopwatch.GetElapsedTime(readAt[LiveRig.CaptureTimeOf(packet)]).TotalMilliseconds);
        rig.Join();
        LiveRig.Engine.RegisterCaptureFrame(frame => readAt[frame.timestamp] = frameEnding);

        rig.AwaitMorePackets(WarmUpPackets + MeasuredPackets);

        return
        [
            new Figure(Figures[0], Figure.Median(delays.Skip(WarmUpPackets)), "ms"),
            new Figure(Figures[1], Figure.Percentile(delays.Skip(WarmUpPackets), 95), "ms"),
            new Figure(Figures[2], Figure.Median(pushes.TakeLast(MeasuredPackets)), "ms"),
        ];
    }
}
