namespace Velto.Drive;

/// <summary>A queue that keeps only its newest records, so that a slow or absent reader adds no delay and no memory.</summary>
internal sealed class RecordQueue<T>(int capacity) where T : class
{
    private readonly Queue<T?> _records = new();

    /// <returns>How many old records had to go.</returns>
    public int Push(T? record)
    {
        _records.Enqueue(record);
        if (_records.Count <= capacity)
        {
            return 0;
        }

        _records.Dequeue();
        return 1;
    }

    public T? Pull() => _records.TryDequeue(out T? record) ? record : null;

    public void Clear() => _records.Clear();
}
