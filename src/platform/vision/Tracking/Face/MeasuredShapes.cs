using static Velto.Vision.LandmarkMaths;

namespace Velto.Vision;

/// <summary>Blinks, jaw, smile and brows measured on the mesh, for when the blend-shape model is not there.</summary>
internal static class MeasuredShapes
{
    private const int UpperLip = 13;
    private const int LowerLip = 14;

    /// <summary>What the blend-shape model scores for a shut eye, so that both kinds of score can be treated alike.</summary>
    private const float ShutEye = 0.75f;

    /// <summary>A right-hand score follows its left-hand twin, so the second half adds 1.</summary>
    private static readonly Half[] Halves =
    [
        new(ScoreOffset: 0, UpperLid: 386, LowerLid: 374, InnerCorner: 362, OuterCorner: 263, Brow: 334, MouthCorner: 291),
        new(ScoreOffset: 1, UpperLid: 159, LowerLid: 145, InnerCorner: 133, OuterCorner: 33, Brow: 105, MouthCorner: 61),
    ];

    private sealed record Half(int ScoreOffset, int UpperLid, int LowerLid, int InnerCorner, int OuterCorner, int Brow, int MouthCorner);

    /// <summary>Takes the mesh as seen from the front, in centimetres of the standard face, y down.</summary>
    public static float[] Score(Vector3[] face)
    {
        float[] scores = new float[TrackedFace.ScoreCount];
        scores[(int)FaceScore.JawOpen] = Ramp(face[LowerLip].Y - face[UpperLip].Y, 0.4f, 5);
        foreach (Half half in Halves)
        {
            void Set(FaceScore left, float value) => scores[(int)left + half.ScoreOffset] = value;

            float eyeWidth = Vector3.Distance(face[half.InnerCorner], face[half.OuterCorner]);
            Set(FaceScore.EyeBlinkLeft, ShutEye * Ramp((face[half.LowerLid].Y - face[half.UpperLid].Y) / eyeWidth, 0.3f, 0.12f));
            Set(FaceScore.MouthSmileLeft, Ramp(Math.Abs(face[half.MouthCorner].X - face[UpperLip].X), 2.7f, 3.4f));

            float browHeight = Middle(face, half.InnerCorner, half.OuterCorner).Y - face[half.Brow].Y;
            Set(FaceScore.BrowDownLeft, Ramp(browHeight, 2.1f, 1.5f));
            Set(FaceScore.BrowOuterUpLeft, Ramp(browHeight, 2.7f, 3.4f));
            scores[(int)FaceScore.BrowInnerUp] += Ramp(browHeight, 2.7f, 3.4f) / Halves.Length;
        }

        return scores;
    }
}
