namespace Velto.Drive;

/// <summary>Reads style lists: JSON resources whose entries name other resources. A list that is not there is null.</summary>
/// <param name="shelf">An inactive object to keep the templates under.</param>
internal sealed class StyleListReader(Transform shelf)
{
    private static readonly Entry Blank = new(null, null, null, null);

    public AvatarHairDataConfig? Hair(string path) =>
        Read<AvatarHairDataConfig, AvatarHairData>(path, entry => new() { item = Template(entry.item) });

    public AvatarEyeBrowDataConfig? EyeBrows(string path) =>
        Read<AvatarEyeBrowDataConfig, AvatarEyeBrowData>(path, entry => new() { Texture = Picture(entry.texture) });

    public AvatarSuitDataConfig? Suits(string path) => Read<AvatarSuitDataConfig, AvatarSuitData>(path, entry =>
    {
        SkinnedMeshRenderer? body = Template(entry.body)?.GetInChildren<SkinnedMeshRenderer>(includeInactive: true);
        return new() { item = Template(entry.item), bodyMesh = body?.Mesh, bodyMaterial = body?.SharedMaterial };
    });

    private static Texture2D? Picture(string? path)
    {
        Texture2D? picture = Texture2D.Decode(Resources.LoadBytes(path + ".png"), mipmaps: true);
        picture?.Wrap = TextureWrap.Clamp;
        return picture;
    }

    private static TList? Read<TList, T>(string path, Func<Entry, T> load)
        where TList : StyleList<T>, new()
        where T : StyleData
    {
        if (Json.TryRead<Listing>(Resources.LoadText(path)) is not { data: { } entries })
        {
            return null;
        }

        // An empty entry keeps its place, since a choice is stored as its index in the list.
        var list = new TList();
        list.FillLater(entries.Select(found => found ?? Blank).Select(entry =>
        {
            T choice = load(entry);
            choice.thumb = Picture(entry.thumb) is { } picture ? Sprite.FromTexture(picture) : null;
            return choice;
        }));
        return list;
    }

    private SceneObject? Template(string? path) => path is null ? null : Resources.Instantiate(path, shelf);

    private sealed record Listing(Entry?[]? data);

    private sealed record Entry(string? thumb, string? item, string? body, string? texture);
}
