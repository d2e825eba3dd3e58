namespace Velto.Drive;

/// <summary>The median of the latest values, axis by axis. Values pass unchanged until its window has been full once.</summary>
public sealed class MedianFilter(int kernelSize = 5)
{
    private readonly Queue<Vector3> _buffer = new();

    public Vector3 Add(Vector3 value)
    {
        _buffer.Enqueue(value);
        if (_buffer.Count <= kernelSize)
        {
            return value;
        }

        _buffer.Dequeue();
        return new Vector3(Median(0), Median(1), Median(2));
    }

    public void Clear() => _buffer.Clear();

    private float Median(int axis) => _buffer.Select(value => value[axis]).Order().ElementAt(kernelSize / 2);
}
