/*
 * Rewrites the depth of the outer index and pinky landmarks when the finger seems to point at the
 * camera, where smaller z is nearer. It must run before the solver reads the landmarks.
 */
using static Velto.Drive.HandCalculatorSingleBase;

namespace Velto.Drive;

/// <summary>A finger that points at the camera looks short and would read as bent; this moves its outer joints forward.</summary>
internal static class FingertipDepth
{
    public static void Restore(List<Landmark> hand)
    {
        float boneLength = 2 * Distance(hand[INDEX_MCP], hand[PINKY_MCP]) / 9;
        foreach (int knuckle in (ReadOnlySpan<int>)[INDEX_MCP, PINKY_MCP])
        {
            (Landmark middle, Landmark last, Landmark tip) = (hand[knuckle + 1], hand[knuckle + 2], hand[knuckle + 3]);
            // Needs both signs: the middle joint well in front of the knuckle, and the next bone
            // shorter than expected.
            if (hand[knuckle].z > middle.z + 2 * boneLength / 3 && boneLength > Distance(middle, last))
            {
                // The order matters, because the tip is placed from the new depth of the joint
                // before it.
                MoveForward(middle, last, boneLength);
                MoveForward(last, tip, boneLength);
            }
        }
    }

    private static void MoveForward(Landmark from, Landmark to, float length)
    {
        (float dx, float dy) = (from.x - to.x, from.y - to.y);
        to.z = from.z - MathF.Sqrt(MathF.Max(length * length - dx * dx + dy * dy, 0)) / 1.5f;
    }

    private static float Distance(Landmark a, Landmark b) => Vector3.Distance(a.ToVector3(), b.ToVector3());
}
