using System.Text.Json;
using Velto.Vrm;

namespace Velto.Drive;

/// <summary>Remembers which files of an item are unusable, so that one wanted in every frame is tried and logged once.</summary>
public sealed class ItemFaults
{
    private readonly HashSet<string> _unusable = [];

    /// <summary>Whether a failure stems from a missing or damaged file rather than from the program.</summary>
    public static bool IsBadFile(Exception failure) =>
        failure is IOException or UnauthorizedAccessException or InvalidDataException or JsonException or FormatException
            or ModelFormatException;

    /// <summary>Null, with a log line, when the file is missing or damaged.</summary>
    internal static T? Guard<T>(string file, Func<T?> read)
        where T : class
    {
        try
        {
            return read();
        }
        catch (Exception failure) when (IsBadFile(failure))
        {
            Log.Warning($"{file} cannot be used: {failure.Message}");
            return null;
        }
    }

    internal T? Read<T>(string file, Func<T> read)
        where T : class
    {
        T? result = _unusable.Contains(file) ? null : Guard(file, read);
        if (result is null)
        {
            _unusable.Add(file);
        }

        return result;
    }

    internal void Report(string place, string fault)
    {
        if (_unusable.Add(place))
        {
            Log.Warning($"{place} cannot be used: {fault}");
        }
    }

    internal void Forget() => _unusable.Clear();
}
