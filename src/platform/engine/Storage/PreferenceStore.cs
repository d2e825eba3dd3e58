/*
 * Loads a JSON file into a dictionary once, answers reads from memory and saves the dictionary as
 * a whole. The indexer marks real changes; at the end of a frame they are serialised and handed to
 * a task that replaces the file. One task runs at a time, so changes made meanwhile wait for a
 * later frame end. Disposal waits for it and saves what is left.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velto.Engine;

/// <summary>The preferences of one world. Changes are written off the main thread after their frame, and at the end.</summary>
internal sealed class PreferenceStore : IDisposable
{
    private static readonly JsonSerializerOptions Format = new()
    {
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private readonly string _path = Path.Combine(Application.DataFolder, "preferences.json");
    private readonly Dictionary<string, Entry> _entries;
    private Task _writing = Task.CompletedTask;
    private bool _changed;
    private bool _lastWriteFailed;

    public PreferenceStore()
    {
        _entries = Read();
        World.Current.On(FramePhase.End, WriteInBackground);
    }

    public Entry? this[string key]
    {
        get => _entries.GetValueOrDefault(key);
        set
        {
            // Must precede the removal, which loses the old entry. Records compare by value, so
            // storing Int 5 over Int 5 causes no write.
            _changed |= this[key] != value;
            _entries.Remove(key);
            if (value is not null)
            {
                _entries[key] = value;
            }
        }
    }

    public void Dispose()
    {
        // While a task still runs, the call below would skip its write, and the failure flag is
        // not settled.
        _writing.Wait();
        // A failed write had already cleared the change mark, so this gives it one last try.
        _changed |= _lastWriteFailed;
        WriteInBackground();
        _writing.Wait();
    }

    private Dictionary<string, Entry> Read()
    {
        try
        {
            return File.Exists(_path) ? JsonSerializer.Deserialize<Dictionary<string, Entry>>(File.ReadAllBytes(_path), Format) ?? [] : [];
        }
        catch (JsonException)
        {
            File.Move(_path, _path + ".damaged", overwrite: true);
            Log.Error($"{_path} was damaged and has been set aside; starting with default settings.");
            return [];
        }
    }

    private void WriteInBackground()
    {
        if (_changed && _writing.IsCompleted)
        {
            _changed = false;
            // Serialised before the task starts, so the task never reads the dictionary while it
            // changes.
            byte[] content = JsonSerializer.SerializeToUtf8Bytes(_entries, Format);
            _writing = Task.Run(() => Write(content));
        }
    }

    private void Write(byte[] content)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            AtomicFile.Write(_path, content);
            _lastWriteFailed = false;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            if (!_lastWriteFailed)
            {
                Log.Error($"The settings could not be saved: {failure.Message}");
            }

            _lastWriteFailed = true;
        }
    }

    /// <summary>A value of exactly one of the three kinds.</summary>
    internal sealed record Entry(int? Int = null, float? Float = null, string? Text = null);
}
