using System.Text.RegularExpressions;

namespace Velto.Server;

/// <summary>One outfit as the protocol has it. The two "md5" members hold SHA-256 hashes.</summary>
internal sealed record OutfitMaterial(
    int materialId, int style, int gender, int category, string endpoint, string bucketName, string materialObjDir,
    string materialObjName, string md5, string materialBodyObjName, string bodyMd5, string previewObjName,
    int version = 1, string adminState = "online", bool isChecked = false);

/// <summary>
/// The cartoon outfits in the bucket, told by their names: "girl-cloth-0.vrm" with "girl-cloth-0-body.vrm" and "girl-cloth-0.png".
/// </summary>
internal sealed partial class OutfitCatalogue(ServerContext server)
{
    public const int Cloth = 1, Hair = 2, Accessory = 3;

    private const string Folder = "outfits/";
    private const int Cartoon = 2;

    [GeneratedRegex(@"\A(?<stem>(?<who>boy|girl)-(?<kind>cloth|hair|accessory)-(?<number>[0-9]{1,3}))\.vrm\z")]
    private static partial Regex PackageName { get; }

    public IEnumerable<OutfitMaterial> All() => server.Objects.List(Folder)
        .Select(key => PackageName.Match(key[Folder.Length..]))
        .Where(name => name.Success)
        .Select(Describe)
        .Where(outfit => outfit.category != Cloth || outfit.materialBodyObjName.Length > 0);

    private OutfitMaterial Describe(Match name)
    {
        string stem = name.Groups["stem"].Value;
        int gender = name.Groups["who"].Value == "boy" ? Character.Male : Character.Female;
        int category = name.Groups["kind"].Value switch { "cloth" => Cloth, "hair" => Hair, _ => Accessory };
        int id = (10 * gender + category) * 1000 + int.Parse(name.Groups["number"].ValueSpan);
        (string body, string bodyHash) = Stored(stem + "-body.vrm");
        return new OutfitMaterial(
            id, Cartoon, gender, category, server.Addresses.ObjectStorage, server.Addresses.Bucket, Folder,
            name.Value, Stored(name.Value).Hash, body, bodyHash, Stored(stem + ".png").Name);
    }

    /// <summary>Both empty where there is no such object.</summary>
    private (string Name, string Hash) Stored(string name) =>
        server.Objects.Find(Folder + name) is { } path ? (name, server.Files.Sha256(path)) : ("", "");
}
