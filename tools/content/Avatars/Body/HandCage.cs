/*
 * Extends an arm's last loop into a hand by adding loops of corners to a shared cage and bridging
 * each to the one before. Grow lays four palm loops, leaves a hole in the side for the thumb, and
 * divides the last loop among four fingers. Points are given for the left hand, and Add scales
 * them and takes them to the side wanted.
 */
namespace Velto.Content.Avatars;

/// <summary>Grows a palm and five fingers from the wrist loop of a cage.</summary>
internal sealed class HandCage(Cage cage, Figure figure, Side side)
{
    /// <summary>Round the palm in the order of an arm loop: from the middle of the back towards the thumb.</summary>
    private static readonly (float Up, float Forward)[] Section =
        [(1.1f, 0), (1, 0.5f), (0.8f, 1), (-0.8f, 1), (-1, 0.5f), (-0.9f, 0), (-1, -0.5f), (-0.8f, -1), (0.8f, -1), (1, -0.5f)];

    private static readonly (float X, float HalfThickness, float HalfWidth)[] Palm =
        [(11, 13, 23), (42, 12, 31), (60, 10.5f, 32), (74, 8, 32)];

    /// <summary>Where the loops lie along a finger, and how thick it is there.</summary>
    private static readonly (float At, float Girth)[] FingerLoops = [(0.17f, 1), (0.46f, 1), (0.74f, 0.92f), (0.96f, 0.84f), (1.02f, 0.5f)];
    /// <summary>
    /// The thumb's root lies inside the palm. At 0.17 of its reach z would be only 12 + 50 * 0.17 =
    /// 20.5, so its loops start at 0.56, where z is 40 and clear of the side.
    /// </summary>
    private static readonly (float At, float Girth)[] ThumbLoops = [(0.56f, 1.08f), (0.74f, 0.98f), (0.95f, 0.82f), (1.01f, 0.45f)];

    public void Grow(int[] wrist)
    {
        int[][] loops = [.. Palm.Select(PalmLoop)];
        cage.Bridge(wrist, loops[0]);
        cage.Bridge(loops[0], loops[1], skip: quad => quad == 2);
        cage.Bridge(loops[1], loops[2]);
        int[] knuckles = cage.Bridge(loops[2], loops[3]);
        AddFinger(Finger.Thumb, [loops[0][2], loops[0][3], loops[1][3], loops[1][2]], ThumbLoops);
        // Neighbouring fingers share two corners, so five pairs serve four fingers: the index
        // takes 2, 3, 4 and 1, the middle finger 1, 4, 5 and 0.
        int[] back = [2, 1, 0, 9, 8], under = [3, 4, 5, 6, 7];
        for (int i = 0; i < Finger.Four.Length; i++)
        {
            AddFinger(Finger.Four[i], [knuckles[back[i]], knuckles[under[i]], knuckles[under[i + 1]], knuckles[back[i + 1]]], FingerLoops);
        }
    }

    private int[] PalmLoop((float X, float HalfThickness, float HalfWidth) slice) => [.. Section.Select((corner, i) =>
    {
        // The line of the knuckles falls back towards the little finger.
        float x = slice.X * (1 - 0.05f * MathF.Pow(corner.Forward - 0.3f, 2));
        Skin skin = figure.ArmSkin(side, 2 + slice.X / 200);
        if (slice == Palm[^1])
        {
            // With these roots each corner finds one or two fingers: at Forward 0.5, z is 16,
            // close to the index (23) and the middle (7.5) but 24 from the ring finger (-8).
            IEnumerable<Finger> beside = Finger.Four.Where(finger => Math.Abs(finger.Root.Z - corner.Forward * slice.HalfWidth) < 13);
            skin = Skin.Mix(skin, Skin.Blend(beside.Select(finger => (finger.SkinAt(side, 0.2f), 1f))), 0.7f);
        }
        else if (slice.X < 50 && i is >= 2 and <= 4)
        {
            skin = Skin.Mix(skin, Finger.Thumb.SkinAt(side, 0.2f), i == 4 ? 0.2f : 0.4f);
        }

        return Add(new Vector3(x, corner.Up * slice.HalfThickness, corner.Forward * slice.HalfWidth), skin);
    })];

    private void AddFinger(Finger finger, int[] loop, (float At, float Girth)[] loops)
    {
        Vector3 forward = Vector3.Normalize(Vector3.Cross(finger.Reach, Vector3.UnitY)), up = Vector3.UnitY * 0.95f;
        foreach ((float at, float girth) in loops)
        {
            float half = finger.Radius * girth * Cage.Allowance(4) / MathF.Sqrt(2);
            // The order must match the loop handed in, back and under on the near side, then under
            // and back on the far side, or the bridge would twist.
            Vector3[] corners = [up + forward, forward - up, -up - forward, up - forward];
            loop = cage.Bridge(loop, [.. corners.Select(corner => Add(finger.At(at) + corner * half, finger.SkinAt(side, at)))]);
        }

        cage.AddFace(loop);
    }

    private int Add(Vector3 fromWrist, Skin skin) => cage.Add(side.Of(figure.Arm.Wrist + fromWrist * figure.HandSize), skin);
}
