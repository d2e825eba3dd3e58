/*
 * Feeds damaged style lists to StyleListReader and checks that it returns either no list or one
 * without null entries. The real lists are read first; then the resource folder is replaced by a
 * temporary one, where each damaged text is written and read back.
 */
using static Velto.Drive.VeltoAvatarConfig;

namespace Velto.Drive.Tests;

/// <summary>The lists of clothes, hair and brows of the realism models, damaged.</summary>
public sealed class StyleListTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_damaged_list_is_none_or_holds_what_its_entries_find()
    {
        string[] paths = [ConfigResPath.GIRL_CLOTH, ConfigResPath.GIRL_HAIR, ConfigResPath.GIRL_EYE_BROW];
        // These must be read before the resource folder changes, because afterwards the built-in
        // paths no longer lead to them.
        string[] lists = [.. paths.Select(path => Resources.LoadText(path)!)];
        using var folder = new TempFolder();
        _host.Profile.ResourceFolder = folder.Path;
        var reader = new StyleListReader(new SceneObject("Shelf").Transform);

        for (int kind = 0; kind < lists.Length; kind++)
        {
            // Using the kind as seed gives each list its own series of damage.
            foreach (string text in Mutation.OfJson(lists[kind], count: 200, seed: kind))
            {
                // The same file is overwritten each time, so the reader must not answer from an
                // earlier read.
                File.WriteAllText(folder.File("list.json"), text);
                IEnumerable<StyleData>? found = kind switch
                {
                    0 => reader.Suits("list")?.data,
                    1 => reader.Hair("list")?.data,
                    _ => reader.EyeBrows("list")?.data,
                };
                Assert.All(found ?? [], Assert.NotNull);
            }
        }
    }
}
