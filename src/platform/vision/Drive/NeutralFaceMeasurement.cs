namespace Velto.Vision;

/// <summary>Averages a face's scores while its owner holds it still.</summary>
internal sealed class NeutralFaceMeasurement
{
    private const int FewestPictures = 3;

    private readonly double[] _sums = new double[TrackedFace.ScoreCount];
    private int _pictures;

    /// <summary>Null while the face has hardly been seen.</summary>
    public NeutralFace? Result => _pictures < FewestPictures ? null : new NeutralFace(_sums.Select(sum => (float)(sum / _pictures)));

    public void Add(float[] scores)
    {
        _pictures++;
        for (int i = 0; i < _sums.Length; i++)
        {
            _sums[i] += scores[i];
        }
    }
}
