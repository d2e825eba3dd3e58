using static Velto.Drive.PoseDefault;

namespace Velto.Drive;

/// <summary>The joints of one arm or leg, from the trunk outwards, and the two points beyond its end.</summary>
internal sealed record Limb(JointPoint Root, JointPoint Middle, JointPoint End, JointPoint FirstTip, JointPoint SecondTip)
{
    private const int FramesToCountAsRecent = 5;

    /// <summary>Decides for each joint whether its bone follows, waits out a short gap, or returns to rest.</summary>
    public void CheckState()
    {
        if (!Root.Visibled)
        {
            Root.State = Middle.State = End.State = Unseen(Root);
        }
        else if (!End.Visibled)
        {
            Root.State = Middle.Score3D > 0.9f ? StateNeedDrive : StateNeedReset;
            Middle.State = End.State = Unseen(End);
        }
        else
        {
            Root.State = Middle.State = StateNeedDrive;
            End.State = FirstTip.Visibled && SecondTip.Visibled ? StateNeedDrive
                : WasRecentlyVisible(FirstTip) && WasRecentlyVisible(SecondTip) ? StateNeedDrop
                : StateNeedReset;
        }
    }

    /// <summary>An arm that points at the camera looks short; this gives elbow and wrist the depth that restores its length.</summary>
    public void RestoreDepth(float upperLength, float lowerLength)
    {
        if (!End.IsOutScreen)
        {
            float direction = Middle.Now3D.Z > Root.Now3D.Z ? 1 : -1;
            Lengthen(Root, Middle, upperLength, direction);
            Lengthen(Middle, End, lowerLength, direction);
        }
    }

    private static void Lengthen(JointPoint from, JointPoint to, float length, float direction)
    {
        Vector3 span = to.Now3D - from.Now3D;
        if (span.Length() < length)
        {
            to.Now3D.Z = from.Now3D.Z + direction * MathF.Sqrt(MathF.Max(length * length - span.X * span.X - span.Y * span.Y, 0));
        }
    }

    private static int Unseen(JointPoint joint) => WasRecentlyVisible(joint) ? StateNeedDrop : StateNeedReset;

    private static bool WasRecentlyVisible(JointPoint joint) => joint.PrevScore3D.Sum() >= FramesToCountAsRecent;
}
