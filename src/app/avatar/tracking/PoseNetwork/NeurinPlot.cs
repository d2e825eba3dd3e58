using static Velto.Drive.NeurinBones;

namespace Velto.Drive;

/// <summary>The network's joints as a stick figure beside the avatar, for developers.</summary>
public sealed class NeurinPlot
{
    private const float SkeletonScale = 0.005f;

    private static readonly Vector3 Origin = new(0.8f, 0.9f, 0);

    private readonly List<(LineRenderer Line, JointPoint Start, JointPoint End)> Skeletons = [];

    public NeurinPlot(IReadOnlyList<JointPoint> jointPoints)
    {
        int[][] strokes =
        [
            [PI_rShldrBend, PI_rForearmBend, PI_rHand, PI_rThumb2], [PI_rHand, PI_rMid1],
            [PI_lShldrBend, PI_lForearmBend, PI_lHand, PI_lThumb2], [PI_lHand, PI_lMid1],
            [PI_lEar, PI_Nose], [PI_rEar, PI_Nose], [PI_rThighBend, PI_rShin, PI_rFoot, PI_rToe], [PI_lThighBend, PI_lShin, PI_lFoot, PI_lToe],
            [PI_spine, .. IfEnabled(PI_chest), PI_neck, PI_head, PI_Nose],
            [PI_neck, .. IfEnabled(PI_lShldr), PI_lShldrBend], [PI_neck, .. IfEnabled(PI_rShldr), PI_rShldrBend],
            [PI_rShldrBend, PI_abdomenUpper], [PI_lShldrBend, PI_abdomenUpper], [PI_rThighBend, PI_abdomenUpper],
            [PI_lThighBend, PI_abdomenUpper, PI_hip, PI_crotch, PI_rThighBend], [PI_crotch, PI_lThighBend],
        ];
        foreach ((int start, int end) in strokes.SelectMany(stroke => stroke.Zip(stroke[1..])))
        {
            AddSkeleton(jointPoints[start], jointPoints[end]);
        }

        int[] IfEnabled(int joint) => jointPoints[joint].Enabled ? [joint] : [];
    }

    public void Draw()
    {
        foreach ((LineRenderer line, JointPoint start, JointPoint end) in Skeletons)
        {
            line.Owner.SetActive(start.Score3D >= 0 && end.Score3D >= 0);
            line.Points = [(start.Pos3D * SkeletonScale) + Origin, (end.Pos3D * SkeletonScale) + Origin];
        }
    }

    public void Destroy() => Skeletons.ForEach(each => each.Line.Owner.Destroy());

    private void AddSkeleton(JointPoint start, JointPoint end)
    {
        LineRenderer line = new SceneObject($"Neurin_Skeleton{Skeletons.Count + 1:D2}").Add<LineRenderer>();
        (line.StartWidth, line.EndWidth) = (0.04f, 0.01f);
        Skeletons.Add((line, start, end));
    }
}
