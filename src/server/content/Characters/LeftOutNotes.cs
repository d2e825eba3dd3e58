using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace Velto.Server;

/// <summary>Says in the terminal why a file is left out of the character list, once for as long as it stays so.</summary>
internal sealed partial class LeftOutNotes(TextWriter terminal)
{
    private readonly ConcurrentDictionary<string, string> _said = new();

    [GeneratedRegex("\\p{Cc}")]
    private static partial Regex Unprintable { get; }

    /// <summary>A file name may hold a line break or a terminal's control codes.</summary>
    public static string OneLine(string text) => Unprintable.Replace(text, "?");

    public void Say(string path, string reason)
    {
        if (_said.TryGetValue(path, out string? said) && said == reason)
        {
            return;
        }

        _said[path] = reason;
        terminal.WriteLine(OneLine($"{reason} It is left out of the character list."));
    }

    /// <summary>The file is taken again, so that a later fault of it is said anew.</summary>
    public void Clear(string path) => _said.TryRemove(path, out _);

    /// <summary>Lets go of the files that are not among <paramref name="present"/>.</summary>
    public void KeepOnly(IReadOnlySet<string> present)
    {
        foreach (string gone in _said.Keys.Where(path => !present.Contains(path)))
        {
            _said.TryRemove(gone, out _);
        }
    }
}
