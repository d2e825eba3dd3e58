/*
 * Zips built-in props, expressions and some actions for the server, and writes the catalogue that
 * lists them along with the app's own item lists. Make builds the prop and action descriptions
 * once and uses them in both places, so the two agree. Archives are written while the catalogue's
 * entries are being built, because each entry needs its archive's name. All content is read from
 * the resource folder, so the makers that fill it must have run.
 */
using System.IO.Compression;
using Velto.Drive;

namespace Velto.Content.Items;

/// <summary>Packs built-in items into the server's backpack, and writes the app's own lists of items.</summary>
internal sealed class ItemPackMaker : IContentMaker
{
    private const int ClipAction = 1, VmdAction = 2;

    // An archive's hash is what tells an app that its copy is out of date, so the time of the build must not change it.
    private static readonly DateTimeOffset Packed = new(2024, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Place in this list sets both ids, i + 1 in the app's list and 301 + i in the catalogue, so
    /// append new actions at the end.
    /// </summary>
    private static readonly (string Name, int Type)[] Actions =
    [
        (PresetMotion.AiNi, VmdAction), (PresetMotion.JiLeJingTu, VmdAction),
        (PresetMotion.Cheering, ClipAction), (PresetMotion.Clapping, ClipAction),
    ];

    public Type[] Needs => [typeof(ItemMaker), typeof(Motions.DanceMaker)];

    public void Make(ContentFolder folder)
    {
        // Both lock flags come from LockArmType: the radish gets false for both, the other two
        // props true for both. Any third value would be locked but not selectable.
        object[] props = [.. HeldProps.All.Select(prop => new
        {
            name = prop.Name,
            type = prop.LockArmType,
            prop_select_left = true,
            prop_select_right = prop.IsBothHands,
            is_lock_arm = prop.LockArmType != HandHandles.LockArmTypeNotSupport,
            is_lock_arm_selectable = prop.LockArmType == HandHandles.LockArmTypeSupport,
            isBothHands = prop.IsBothHands,
            hasSpringBone = prop.HasColliders,
        })];
        object[] actions =
            [.. Actions.Select((action, i) => new { id = i + 1, name = action.Name, animName = action.Name, type = action.Type })];
        // Each kind has its own block of ids, which stay distinct up to 100 items a kind. Clip
        // actions have no archive and carry an empty name instead.
        Entry[] catalogue =
        [
            .. HeldProps.All.Select((prop, i) => new Entry(
                101 + i, "handprops", prop.Name, Pack(folder, HeldProps.Folder, prop.Name), props[i])),
            .. Expressions.Items.Select((item, i) => new Entry(201 + i, "emotion", item.Name, PackExpression(folder, item.Name), null)),
            .. Actions.Select((action, i) => new Entry(
                301 + i, "action", action.Name, action.Type == VmdAction ? Pack(folder, "PresetAction", action.Name) : "", actions[i])),
        ];
        File.WriteAllText(folder.Served("objects/backpack/catalogue.json"), Json.Write(catalogue));
        WriteLists(folder, props, actions);
    }

    private static void WriteLists(ContentFolder folder, object[] props, object[] actions)
    {
        // Head and back accessories share one run of ids, so another head accessory shifts the ids
        // of all the back ones.
        IEnumerable<string> accessories = HeadAccessories.Models.Keys.Concat(BackAccessories.Models.Select(model => model.Name));
        Write("propData", props);
        Write("AnimData", actions);
        Write("accessoryData", new { liveChAccessoryBeanList = accessories.Select((name, i) => new { accessory_id = i + 1, name }) });
        Write("FacialExpressionData", Expressions.Items.Select((item, i) => new { id = i + 1, name = item.Name }));
        Write("MountData", BodyProps.All.Select((prop, i) => new { id = i + 1, index = i + 1, name = prop.Name }));

        void Write(string name, object list) => File.WriteAllText(folder.Resource(name + ".txt"), Json.Write(list));
    }

    private static string Pack(ContentFolder folder, string kindFolder, string name)
    {
        string source = folder.Resource($"{kindFolder}/{name}");
        return Zip(folder, name, source, Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories));
    }

    /// <summary>
    /// Expressions share one folder, so files are picked by their exact name without its last
    /// extension, and subfolders are not searched.
    /// </summary>
    private static string PackExpression(ContentFolder folder, string name)
    {
        string source = folder.Resource(Expressions.Folder);
        return Zip(folder, name, source, Directory.EnumerateFiles(source).Where(file => Path.GetFileNameWithoutExtension(file) == name));
    }

    /// <summary>Puts the files under one top folder, and answers the archive's name.</summary>
    private static string Zip(ContentFolder folder, string name, string source, IEnumerable<string> files)
    {
        // Only the archive's name loses its spaces; the folder inside keeps them. Names that
        // differ just in space and underscore would overwrite each other.
        string archive = name.Replace(' ', '_') + ".zip";
        using var zip = new ZipArchive(File.Create(folder.Served("objects/backpack/" + archive)), ZipArchiveMode.Create);
        // Directory listings come in no guaranteed order, and a different order of entries would
        // change the archive's hash.
        foreach (string file in files.Order(StringComparer.Ordinal))
        {
            ZipArchiveEntry entry = zip.CreateEntry($"{name}/{Path.GetRelativePath(source, file)}", CompressionLevel.Fastest);
            // This must come before Open, since an entry's time can't be changed once it has been
            // opened for writing.
            entry.LastWriteTime = Packed;
            using Stream content = entry.Open();
            content.Write(File.ReadAllBytes(file));
        }

        return archive;
    }

    private sealed record Entry(int Id, string Type, string Name, string Archive, object? Attributes);
}
