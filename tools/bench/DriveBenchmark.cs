using System.Diagnostics;
using Velto.Testing;
using Velto.Vrm;

namespace Velto.Bench;

/// <summary>The drive's cost per displayed frame, from packet bytes to the posed model, at 30 packets and 60 frames a second.</summary>
internal sealed class DriveBenchmark : IBenchmark
{
    private const int WarmUpPackets = 3000;
    private const int MeasuredPackets = 3000;
    private const int FramesPerPacket = 2;

    public string[] Figures => ["drive_frame_ms"];

    public IEnumerable<Figure> Measure()
    {
        using var avatar = new DrivenAvatar(BuiltIn.Character("girl"));
        avatar.Controller.Model!.Get<VrmInstance>()!.Springs.Clear();
        double[] samples = [.. Enumerable.Range(0, WarmUpPackets + MeasuredPackets).Select(packet => TimePerFrame(avatar, packet))];
        return [new Figure("drive_frame_ms", Figure.Median(samples.Skip(WarmUpPackets)), "ms")];
    }

    // Only every other frame has a packet to solve, so one sample spans both kinds.
    private static double TimePerFrame(DrivenAvatar avatar, int packet)
    {
        byte[] bytes = Moving(MathF.Sin(packet * 0.2f)).Packet(Time.UnixMs);
        long start = Stopwatch.GetTimestamp();
        DrivenAvatar.Send(bytes);
        avatar.Host.Step(FramesPerPacket);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds / FramesPerPacket;
    }

    private static Performer Moving(float swing)
    {
        PerformerArm arm = PerformerArm.Waving with { Lower = new Vector3(0.4f * swing, 1, 0.3f), Curl = MathF.Abs(swing) };
        return new Performer
        {
            Torso = new Vector3(5, 20, 8) * swing,
            Head = new Vector3(15, 30, 10) * swing,
            LeftArm = arm,
            RightArm = arm,
            Shapes = [.. Enumerable.Range(0, 52).Select(slot => (slot, 0.3f + 0.3f * swing))],
        };
    }
}
