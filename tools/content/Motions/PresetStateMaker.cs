/*
 * Samples choreographed moves into animation clips and writes them as the states of one animator
 * controller in JSON. Make turns each row of the state table into a clip through Record, which
 * evaluates the move at evenly spaced phases and then reads one track per bone out of the
 * resulting postures.
 */
using Velto.Drive;

namespace Velto.Content.Motions;

/// <summary>Writes the animator controller with the built-in preset motions.</summary>
internal sealed class PresetStateMaker : IContentMaker
{
    private const int KeysPerBar = 40;

    private static readonly (string State, Func<float, Posture> Move, float SecondsPerBar, int Bars)[] States =
    [
        (PresetMotion.RumbaDancing, Moves.Rumba, 2.4f, 2),
        (PresetMotion.MacacoSide, Moves.SideFlip, 2.6f, 1),
        (PresetMotion.ShoppingCartDance, Moves.ShoppingCart, 2, 2),
        (PresetMotion.Angry, Moves.Fume, 2.6f, 1),
        (PresetMotion.Cheering, Moves.Cheer, 1.5f, 2),
        (PresetMotion.Clapping, Moves.Applaud, 1.4f, 2),
        (PresetMotion.PushUp, Moves.PushUp, 1.6f, 2),
        (PresetMotion.Singing, Moves.Sing, 4, 1),
    ];

    public void Make(ContentFolder folder)
    {
        var controller = new AnimatorController
        {
            States = States.ToDictionary(each => each.State, each => Record(each.Move, each.SecondsPerBar, each.Bars)),
        };
        File.WriteAllText(folder.Resource(PresetMotionController.ControllerResource + ".json"), Json.Write(controller));
    }

    /// <summary>
    /// The hips position is divided by Posture.HipsHeight, so it is stored in hip heights and not
    /// in metres: 0.089 m becomes 0.1.
    /// </summary>
    private static AnimationClip Record(Func<float, Posture> move, float secondsPerBar, int bars)
    {
        // The extra key closes the last bar. Two bars of 2.4 seconds give 81 keys, 0.06 seconds
        // apart, and a length of 4.8.
        int[] keys = [.. Enumerable.Range(0, KeysPerBar * bars + 1)];
        // The remainder sends the closing key back to phase 0, so a clip ends on exactly the
        // posture it began with.
        Posture[] postures = Array.ConvertAll(keys, key => move((float)(key % KeysPerBar) / KeysPerBar));
        float[] times = Array.ConvertAll(keys, key => key * secondsPerBar / KeysPerBar);

        // Every bone that tracking drives gets a track, or it would keep whatever pose it was caught in.
        return new AnimationClip
        {
            Length = times[^1],
            Tracks =
            [
                Track(HumanoidBone.Hips, AnimatedProperty.Position, 3, posture => (posture.HipsOffset / Posture.HipsHeight).AsVector4()),
                .. PoseSlots.Bones.Select(bone => Track(bone, AnimatedProperty.Rotation, 4, posture => posture[bone].AsVector4())),
            ],
        };

        AnimationTrack Track(HumanoidBone bone, AnimatedProperty property, int width, Func<Posture, Vector4> valueOf)
        {
            Vector4[] values = Array.ConvertAll(postures, valueOf.Invoke);
            // A bone that holds still throughout needs just its first key, at time 0. The
            // comparison is exact and comes before the rounding, so the slightest movement keeps
            // all keys.
            int count = values.Distinct().Count() == 1 ? 1 : values.Length;
            return new AnimationTrack
            {
                Bone = bone,
                Property = property,
                Times = times[..count],
                Values = [.. values[..count].SelectMany(value => Enumerable.Range(0, width).Select(i => MathF.Round(value[i], 4)))],
            };
        }
    }
}
