namespace Velto.Business.Knapsack;

/// <summary>The items of one kind, by name. The first registration of a name wins, and one that fails leaves the name free.</summary>
public abstract class ItemRegistry<T>
    where T : class
{
    private readonly Dictionary<string, T> _records = [];

    protected T? Find(string name) => _records.GetValueOrDefault(name);

    protected T Require(string name) => Find(name) ?? throw new KeyNotFoundException($"No item named \"{name}\" is registered.");

    protected void Add(string name, Func<T> read)
    {
        if (!_records.ContainsKey(name))
        {
            _records[name] = read();
        }
    }

    /// <summary>For an item whose name is also the name of its model's file.</summary>
    /// <exception cref="InvalidDataException">The name could lead out of the item's folder.</exception>
    protected void AddWithModel(string name, Func<T> read) =>
        Add(FileUtils.IsPlainName(name) ? name : throw new InvalidDataException($"\"{name}\" is no name for an item."), read);
}
