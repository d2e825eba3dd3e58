using System.Text.Json;

namespace Velto.Business.User;

/// <summary>One of the user's records, in memory and in the settings store.</summary>
/// <param name="conceal">Removes from the stored copy what must not reach the disk.</param>
internal sealed class RecordStore<T>(string key, Action<T>? conceal = null) where T : StoredRecord<T>
{
    /// <summary>The one shared object; changes to it are stored at the next save.</summary>
    public T? Record { get; private set; } = Load(key);

    /// <summary>Keeps a copy; null deletes the record.</summary>
    public void Save(T? record)
    {
        Record = record?.Clone();
        Save();
    }

    public void Save()
    {
        T? stored = Record?.Clone();
        if (stored is not null)
        {
            conceal?.Invoke(stored);
        }

        DataCacheHelper.SaveObject(key, stored);
    }

    /// <summary>Drops the record from memory only.</summary>
    public void Forget() => Record = null;

    private static T? Load(string key)
    {
        try
        {
            return DataCacheHelper.GetObject<T>(key);
        }
        catch (JsonException failure)
        {
            DebugTool.Log(nameof(UserManager), $"The stored {key} is unreadable and is ignored: {failure.Message}", true);
            return null;
        }
    }
}
