namespace Velto.Drive;

/// <summary>A low-pass filter whose cutoff (Hz) rises with speed, per axis: calm at rest, quick in motion.</summary>
public sealed class OneEuroFilter(float te, float minCutOff, float beta, float dCutOff)
{
    private Vector3 _output;
    private Vector3 _derivative;
    private bool _isFirst = true;

    /// <param name="x">The new sample.</param>
    /// <param name="period">Seconds since the last sample. It scales the speed only; smoothing keeps the construction period.</param>
    public Vector3 Predict(Vector3 x, float period)
    {
        if (_isFirst)
        {
            _isFirst = false;
            return _output = x;
        }

        _derivative += ((x - _output) / period - _derivative) * GetAlpha(dCutOff);
        Vector3 cutoff = new Vector3(minCutOff) + beta * Vector3.Abs(_derivative);
        return _output += (x - _output) * GetAlphaV(cutoff);
    }

    public void Reset()
    {
        _isFirst = true;
        _output = Vector3.Zero;
        _derivative = Vector3.Zero;
    }

    public float GetAlpha(float cutoff) => 1 / (1 + 1 / (MathF.Tau * cutoff) / te);

    public Vector3 GetAlphaV(Vector3 cutoff) => new(GetAlpha(cutoff.X), GetAlpha(cutoff.Y), GetAlpha(cutoff.Z));
}
