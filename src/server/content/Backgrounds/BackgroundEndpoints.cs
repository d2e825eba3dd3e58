/*
 * Turns requests about backgrounds into calls on BackgroundCatalogue, which holds the pictures,
 * and reads the user's choice from SceneSettings.
 */
namespace Velto.Server;

/// <summary>Lists backgrounds, and adds and deletes the user's own.</summary>
internal sealed class BackgroundEndpoints(ServerContext server) : IEndpointGroup
{
    private const string Prefix = "/api/virtual_config/";

    public void Map(Routes routes)
    {
        routes.ForUser(Prefix + "getVirtualBackgroundList", List);
        routes.ForUser(Prefix + "addVirtualCustomBackground", new("image_url", "customize_type", "user_id"), Add);
        routes.ForUser(Prefix + "delVirtualCustomBackground", new("id", "user_id"), Delete);
    }

    private object List(User user)
    {
        // Resolved first, as the list holds today's addresses and a stored one may be older. With
        // no choice stored, this is the first built-in picture, which is then the checked one.
        string current = server.Backgrounds.Resolve(server.Settings.Read<SceneSettings>(user.Id).Background);
        return server.Backgrounds.For(user.Id).Select(background => new
        {
            id = background.Id,
            bg_id = background.Id,
            image_url = background.Address,
            name = background.Name,
            isChecked = background.Address == current,
            is_3d = 0,
            url_3d = "",
            url_pc_3d = "",
            customize_type = background.CustomizeType,
            thumbnail_image = background.Thumbnail ?? background.Address,
        });
    }

    private string Add(User user, ApiRequest request)
    {
        // Type 0 marks a built-in picture, hence the minimum of 1. The reply is the new id as
        // text: row 5 gives "1005".
        string address = request.Text("image_url") is { Length: > 0 } given ? given : throw RefusedException.BadField("image_url");
        return $"{server.Backgrounds.AddOwn(user.Id, address, request.Number("customize_type", min: 1))}";
    }

    private string Delete(User user, ApiRequest request)
    {
        // A built-in id finds no row, as 3 becomes 3 - 1000 = -997, and is refused. Deleting the
        // chosen picture also clears the choice.
        return server.Backgrounds.TryDeleteOwn(user.Id, request.Number("id")) ? "" : throw new RefusedException("背景不存在");
    }
}
