namespace Velto.Drive;

/// <summary>The mean of the last samples. Until it has seen more samples than its order, it passes them through.</summary>
public abstract class MovingAverage<T>(int order) where T : struct
{
    private readonly int _order = Math.Max(order, 1);
    private readonly Queue<T> _history = new();

    public T Add(T sample)
    {
        _history.Enqueue(sample);
        if (_history.Count <= _order)
        {
            return sample;
        }

        _history.Dequeue();
        T sum = default;
        foreach (T each in _history)
        {
            sum = Sum(sum, each);
        }

        return Divide(sum, _order);
    }

    public void Clear() => _history.Clear();

    protected abstract T Sum(T a, T b);

    protected abstract T Divide(T sum, int count);
}
