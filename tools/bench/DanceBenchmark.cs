using System.Diagnostics;
using Velto.Content.Motions;
using Velto.Drive;
using Velto.Testing;
using Velto.Vrm;

namespace Velto.Bench;

/// <summary>The cost of a displayed frame while the avatar dances to a motion of 50,000 bone keys, at 60 frames a second.</summary>
internal sealed class DanceBenchmark : IBenchmark
{
    private const int BoneKeys = 50_000, FramesPerKey = 6;
    private const int WarmUpSamples = 2000, MeasuredSamples = 2500;

    // Only every other displayed frame works out a frame of the dance, so one sample spans both kinds.
    private const int FramesPerSample = 2;

    public string[] Figures => ["dance_frame_ms"];

    public IEnumerable<Figure> Measure()
    {
        using var avatar = new DrivenAvatar(BuiltIn.Character("girl"));
        avatar.Controller.Model!.Get<VrmInstance>()!.Springs.Clear();
        string path = LongDance().Save(Path.Combine(Application.DataFolder, "long.vmd"));
        var motion = new PresetMotionInfo { Name = "Long", MotionKeyword = path, Type = PresetMotion.TypeVmd };
        avatar.Controller.PlayPresetAction(motion, isLoop: true);
        double[] samples = [.. Enumerable.Range(0, WarmUpSamples + MeasuredSamples).Select(_ => TimePerFrame(avatar.Host))];
        return [new Figure("dance_frame_ms", Figure.Median(samples.Skip(WarmUpSamples)), "ms")];
    }

    private static double TimePerFrame(HeadlessHost host)
    {
        long start = Stopwatch.GetTimestamp();
        host.Step(FramesPerSample);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds / FramesPerSample;
    }

    /// <summary>Every standard bone moves and turns all the time, along eased curves.</summary>
    private static VmdFile LongDance()
    {
        var file = new VmdFile();
        IReadOnlyList<string> bones = BoneKeyFrameGroup.StringBoneNames;
        for (int key = 0; key < BoneKeys; key++)
        {
            Vector3 swing = Vector3.Sin(new Vector3(1, 2, 3) * key);
            int frame = key / bones.Count * FramesPerKey;
            file.Bone(bones[key % bones.Count], frame, swing * 0.3f, Quaternion.Euler(swing * 20), [64, 5, 60, 120]);
        }

        return file;
    }
}
