namespace Velto.Vision;

/// <summary>Spreads one person's face scores over 0 to 1: what the face shows at rest becomes 0, and a shut eye 1.</summary>
internal sealed class ExpressionRange
{
    // An open eye scores anything up to 0.4, by its shape and the camera's height; a shut one 0.65 or more.
    private const float NarrowestOpenEye = 0.4f;
    private const float ShutEye = 0.65f;
    private const float EyeNoise = 0.05f;

    // The open level creeps after the score, so slowly that a blink hardly moves it.
    private const float RisePerSecond = 0.1f;
    private const float FallPerSecond = 0.3f;

    private const float LeastRange = 0.2f;

    private readonly Dictionary<FaceScore, float> _openLevels = [];

    public float[] Spread(float[] scores, NeutralFace? neutral, float seconds)
    {
        float[] spread = new float[scores.Length];
        for (int i = 0; i < scores.Length; i++)
        {
            (float from, float to) = (neutral?.Scores[i] ?? 0, 1);
            if ((FaceScore)i is FaceScore.EyeBlinkLeft or FaceScore.EyeBlinkRight)
            {
                (from, to) = (Math.Max(from, FollowOpenLevel((FaceScore)i, scores[i], seconds)) + EyeNoise, ShutEye);
            }

            spread[i] = LandmarkMaths.Ramp(scores[i], from, Math.Max(to, from + LeastRange));
        }

        return spread;
    }

    private float FollowOpenLevel(FaceScore eye, float score, float seconds)
    {
        float level = _openLevels.GetValueOrDefault(eye, score);
        level += Math.Clamp(score - level, -FallPerSecond * seconds, RisePerSecond * seconds);
        return _openLevels[eye] = Math.Min(level, NarrowestOpenEye);
    }
}
