using Velto.Content.Avatars;
using Velto.Drive;
using static Velto.Drive.BoneNames;
using static Velto.Engine.HumanoidBone;

namespace Velto.Content.Motions;

/// <summary>Writes the built-in dances as item folders, each with a VMD file for the body and one for the camera.</summary>
internal sealed class DanceMaker : IContentMaker
{
    private const int FramesPerBar = 60, FramesPerKey = 3;

    /// <summary>The phase from which a bar eases into the next.</summary>
    private const float HandOver = 0.8f;

    private static readonly (string Name, Func<float, Posture>[] Bars)[] Dances =
    [
        (PresetMotion.JiNiTaiMei, [Moves.SideStep, Moves.Dip, Moves.Rumba, Moves.Cheer]),
        (PresetMotion.MoWenGuiQi, [Moves.Sing, Moves.Rumba, Moves.SideStep, Moves.Sing]),
        (PresetMotion.AiNi, [Moves.Applaud, Moves.SideStep, Moves.Cheer, Moves.Dip]),
        (PresetMotion.LianAiXunHuan, [Moves.ShoppingCart, Moves.Applaud, Moves.Dip, Moves.SideStep]),
        (PresetMotion.JiLeJingTu, [Moves.Rumba, Moves.SideStep, Moves.Dip, Moves.Rumba]),
    ];

    // Each under the name that most dancing models use, and under that of our own avatars' shapes.
    private static readonly (string[] Names, (float Phase, float Weight)[] EachBar)[] Morphs =
    [
        (["あ", "Fcl_MTH_A"], [(0, 0), (0.15f, 0.9f), (0.3f, 0.2f), (0.45f, 0.8f), (0.7f, 0)]),
        (["笑い", "Fcl_EYE_Joy"], [(0.55f, 0), (0.65f, 1), (0.85f, 1), (0.95f, 0)]),
    ];

    public void Make(ContentFolder folder)
    {
        foreach ((string name, Func<float, Posture>[] bars) in Dances)
        {
            Body(bars).Save(folder.Resource($"PresetAction/{name}{ItemFolder.BodyMotion}"));
            Camera().Save(folder.Resource($"PresetAction/{name}{ItemFolder.CameraMotion}"));
        }
    }

    private static VmdFile Body(Func<float, Posture>[] bars)
    {
        var file = new VmdFile();
        for (int frame = 0; frame <= bars.Length * FramesPerBar; frame += FramesPerKey)
        {
            (int bar, float phase) = (frame / FramesPerBar, (float)(frame % FramesPerBar) / FramesPerBar);
            Posture next = bars[(bar + 1) % bars.Length](phase);
            AddKeys(file, frame, bars[bar % bars.Length](phase).EaseInto(next, Curve.Step(HandOver, 1, phase)));
        }

        foreach ((string name, int frame, float weight) in
            from morph in Morphs
            from name in morph.Names
            from bar in Enumerable.Range(0, bars.Length)
            from key in morph.EachBar
            select (name, (int)((bar + key.Phase) * FramesPerBar), key.Weight))
        {
            file.Morph(name, frame, weight);
        }

        return file;
    }

    private static void AddKeys(VmdFile file, int frame, Posture posture)
    {
        Add(センター, Quaternion.Identity, posture.HipsOffset);
        Add(下半身, posture[Hips]);
        foreach (DanceBones.Row row in DanceBones.Upper.Concat(DanceBones.Lower))
        {
            // In a dance the spine does not follow the lower body, and the arms start lowered.
            Quaternion turn = row.Bone == Spine ? posture[Hips] * posture[Spine] : posture[row.Bone];
            Add(row.Name, StartingTurn(HumanoidBones.ParentOf(row.Bone)) * turn * StartingTurn(row.Bone).Inverted);
        }

        foreach ((Side side, (Vector3 offset, Quaternion turn)) in posture.Feet)
        {
            Add(side == Side.Left ? 左足ＩＫ : 右足ＩＫ, turn, offset);
        }

        // The file's dancer faces the other way.
        void Add(BoneNames bone, Quaternion turn, Vector3 metres = default) => file.Bone(
            bone.ToString(), frame, metres * new Vector3(-1, 1, -1) / OrvelVMDPlayer.DefaultBoneAmplifier,
            turn with { X = -turn.X, Z = -turn.Z });
    }

    /// <summary>How a bone is turned in the model's axes in the pose that dances start from.</summary>
    private static Quaternion StartingTurn(HumanoidBone? bone) => bone switch
    {
        null => Quaternion.Identity,
        LeftUpperArm => Quaternion.Euler(0, 0, OrvelVMDPlayer.ArmDrop),
        RightUpperArm => Quaternion.Euler(0, 0, -OrvelVMDPlayer.ArmDrop),
        _ => StartingTurn(HumanoidBones.ParentOf(bone.Value)),
    };

    // A swing round the whole figure, a cut to the upper body, and a cut to a side view that rises and draws back.
    private static VmdFile Camera()
    {
        Vector3 figure = new(0, 10, -2), chest = new(0, 13.5f, -2);
        return new VmdFile()
            .Camera(0, -32, figure, new(-0.1f, -0.3f, 0), 30)
            .Camera(2 * FramesPerBar - 1, -27, figure, new(-0.05f, 0.8f, 0), 30)
            .Camera(2 * FramesPerBar, -17, chest, new(0, -0.45f, 0.05f), 28)
            .Camera(3 * FramesPerBar - 1, -15, chest, new(-0.05f, 0.2f, -0.04f), 28)
            .Camera(3 * FramesPerBar, -24, figure, new(-0.08f, -0.6f, 0), 36)
            .Camera(4 * FramesPerBar, -36, figure, new(-0.2f, 0, 0), 30);
    }
}
