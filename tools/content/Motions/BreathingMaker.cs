using Velto.Content.Avatars;
using Velto.Drive;

namespace Velto.Content.Motions;

/// <summary>Writes the frames of the breathing idle: standing at ease, with slow breaths and a slower shift of weight.</summary>
internal sealed class BreathingMaker : IContentMaker
{
    private const int LastFrame = 537;

    public void Make(ContentFolder folder)
    {
        for (int frame = 0; frame <= LastFrame; frame++)
        {
            Posture posture = At((float)frame / LastFrame);
            var pose = new PresetPoseSave();
            foreach (HumanoidBone bone in PoseSlots.BodyBones)
            {
                pose.Bones[(int)bone] = new PresetBoneLocalRSave(posture[bone]);
            }

            File.WriteAllText(folder.Resource($"{PresetPosePlayerByFrame.AssetsBase}BreathingIdle/{frame}.json"), Json.Write(pose));
        }
    }

    // The frames are played to and fro, so every wave is at a standstill at both ends.
    private static Posture At(float progress)
    {
        float breath = -Wave(halves: 10), weight = Wave(halves: 2), drift = Wave(halves: 3), nod = Wave(halves: 5);
        float hipsRoll = 1.2f * weight;
        return new Posture()
            .Pelvis(Vector3.Zero, 0, 1.2f * drift, hipsRoll)
            .Trunk(0.3f - 1.5f * breath, -0.6f * drift, -1.9f * hipsRoll)
            .Look(1.2f + 1.1f * breath + 0.5f * nod, -1.2f * drift, 1.9f * hipsRoll - 0.7f * nod)
            .Both((posture, side) =>
            {
                // The legs undo the turn of the hips, so that the feet stay where they are.
                float sign = side == Side.Left ? 1 : -1;
                Quaternion hips = Quaternion.Euler(0, 1.2f * drift * sign, hipsRoll * sign);
                posture.Limb(side, "UpperLeg", hips.Inverted * Quaternion.Euler(-1.5f, -4, 0.2f))
                    .Limb(side, "LowerLeg", 3, 0, 0)
                    .Limb(side, "Foot", -1.5f, -2, -0.2f)
                    .Limb(side, "UpperArm", Quaternion.Euler(2 + breath, 0, 0) * Quaternion.Euler(0, 0, 73.5f - 1.1f * breath))
                    .Limb(side, "LowerArm", 0, 17 + 1.5f * breath + 1.5f * drift * sign, 2)
                    .Limb(side, "Hand", 10, 3, 5 + breath);
            });

        float Wave(int halves) => MathF.Cos(MathF.PI * halves * progress);
    }
}
