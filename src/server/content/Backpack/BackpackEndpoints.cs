/*
 * Lists the backpack's items and records which of them a user has in use. The items come from a
 * JSON catalogue in object storage, and the user's part is only a set of item ids in
 * BackpackSettings. List joins the two and adds storage credentials for fetching the archives;
 * SetInUse changes the set.
 */
using System.Text.Json;

namespace Velto.Server;

/// <summary>The backpack. Every user owns the whole catalogue, which lies in the bucket beside the items' archives.</summary>
internal sealed class BackpackEndpoints(ServerContext server) : IEndpointGroup
{
    private const string ObjectFolder = "backpack/";

    public void Map(Routes routes)
    {
        routes.ForToken("/userpackage/user/GetAvailableAssetListReq", (userId, _) => List(userId, onlyInUse: false));
        routes.ForToken("/userpackage/user/GetInUseAssetListReq", (userId, _) => List(userId, onlyInUse: true));
        routes.ForToken("/userpackage/user/UpdateInUseAssetReq", SetInUse);
    }

    /// <summary>
    /// Read anew for each request. A missing file, or one that holds just null, counts as an empty
    /// catalogue.
    /// </summary>
    private BackpackItem[] Catalogue() => server.Objects.Find(ObjectFolder + "catalogue.json") is { } file
        ? JsonSerializer.Deserialize<BackpackItem[]>(File.ReadAllBytes(file)) ?? []
        : [];

    private object List(int userId, bool onlyInUse)
    {
        // An id in this set that the catalogue no longer has is simply not listed, as the list is
        // made from the catalogue.
        HashSet<int> inUse = server.Settings.Read<BackpackSettings>(userId).InUse;
        object[] assets =
            [.. Catalogue().Where(item => !onlyInUse || inUse.Contains(item.Id)).Select(item => Describe(item, inUse.Contains(item.Id)))];
        StorageCredentials keys = server.Objects.Keys.Issue();
        return new
        {
            assets,
            ossAccessKeyId = keys.AccessKeyId,
            ossAccessSecret = keys.AccessKeySecret,
            ossSecurityToken = keys.SecurityToken,
            total = assets.Length,
        };
    }

    /// <summary>
    /// The md5 is empty when storage has no such archive, and attrs is JSON text inside a string,
    /// or null without attributes.
    /// </summary>
    private object Describe(BackpackItem item, bool isInUse) => new
    {
        assetId = item.Id,
        type = item.Type,
        name = item.Name,
        endpoint = server.Addresses.ObjectStorage,
        bucketName = server.Addresses.Bucket,
        objectDir = ObjectFolder,
        objName = item.Archive,
        md5 = server.Objects.Find(ObjectFolder + item.Archive) is { } archive ? server.Files.Sha256(archive) : "",
        attrs = item.Attributes?.ToJsonString(),
        inUse = isInUse ? 1 : 0,
    };

    private object? SetInUse(int userId, HttpRequest request)
    {
        // A missing or non-numeric assetId is refused like an unknown one, before the settings are
        // touched.
        if (!int.TryParse(request.Query["assetId"], out int id) || !Catalogue().Any(item => item.Id == id))
        {
            throw RefusedException.BadField("assetId");
        }

        // Adding or removing twice does no harm, since InUse is a set. A value other than "1" or
        // "0" throws inside Change, so nothing is stored.
        server.Settings.Change<BackpackSettings>(userId, settings => _ = request.Query["inUse"].ToString() switch
        {
            "1" => settings.InUse.Add(id),
            "0" => settings.InUse.Remove(id),
            _ => throw RefusedException.BadField("inUse"),
        });
        return null;
    }
}
