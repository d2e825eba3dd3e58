/*
 * Keeps each user's lighting styles in the settings store and answers the routes that list, add,
 * update and delete them. The changing routes pass a callback to Change, which applies it to the
 * user's LightStyles; adding and updating both end in Put, which writes the style and settles
 * which one is active. At most one style is active, since a single nullable id records it.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velto.Server;

/// <summary>A user's lighting styles. They are numbered from 0, as the app numbers the built-in ones that it uploads in order.</summary>
internal sealed class LightEndpoints(ServerContext server) : IEndpointGroup
{
    private const string Prefix = "/api/user_light_config/";
    private const int MostStyles = 32;
    private const int LongestLightList = 16 << 10;

    private static readonly FieldLayout NewStyle = new("user_id", "grouping_name", "is_activate_grouping", "json_str")
    {
        FreeText = "grouping_name",
    };

    private static readonly FieldLayout ChangedStyle = new("user_id", "grouping_id", "grouping_activate", "grouping_name", "json_str")
    {
        FreeText = "grouping_name",
    };

    public void Map(Routes routes)
    {
        routes.ForUser(Prefix + "getUserLight", user => Describe(server.Settings.Read<LightStyles>(user.Id)));
        routes.ForUser(Prefix + "addUserLight", NewStyle, (user, request) => Describe(Change(user, all => Add(all, request))));
        routes.ForUser(Prefix + "updateUserLight", ChangedStyle, (user, request) => Describe(Change(user, all => Update(all, request))));
        routes.ForUser(Prefix + "deleteUserLight", new("user_id", "grouping_id"), Delete);
        routes.ForUser(Prefix + "deleteUserAllLight", DeleteAll);
    }

    private static object Describe(LightStyles styles)
    {
        return styles.All.Select(entry => new
        {
            id = entry.Key,
            name = entry.Value.Name,
            is_activate = entry.Key == styles.ActiveId ? 1 : 0,
            list = entry.Value.Lights,
        });
    }

    private static void Add(LightStyles styles, ApiRequest request)
    {
        if (styles.All.Count >= MostStyles)
        {
            throw new RefusedException("灯光方案数量已达上限");
        }

        // One past the highest number in use, or 0 when there are none: 0, 1 and 3 give 4. A gap
        // is not filled, but removing the highest frees its number for the next style.
        Put(styles, styles.All.Keys.DefaultIfEmpty(-1).Max() + 1, request.Number("is_activate_grouping") == 1, request);
    }

    private static void Update(LightStyles styles, ApiRequest request)
    {
        Put(styles, ExistingId(styles, request), request.Number("grouping_activate") == 1, request);
    }

    private static void Put(LightStyles styles, int id, bool active, ApiRequest request)
    {
        // Name and lights are both read before the entry is assigned, so a refused field leaves
        // the styles as they were.
        styles.All[id] = new Style(request.Text("grouping_name", 100), ReadLights(request, id));
        // Activating a style replaces the earlier one; saving the active style as inactive leaves
        // none. The id match also clears an ActiveId left by a deleted style whose number is being
        // reused.
        if (active || styles.ActiveId == id)
        {
            styles.ActiveId = active ? id : null;
        }
    }

    private static int ExistingId(LightStyles styles, ApiRequest request)
    {
        int id = request.Number("grouping_id");
        return styles.All.ContainsKey(id) ? id : throw new RefusedException("灯光方案不存在");
    }

    private static List<JsonObject> ReadLights(ApiRequest request, int styleId)
    {
        try
        {
            string json = request.Text("json_str", LongestLightList);
            // A null list or a null element counts as bad JSON. An object with a repeated key can
            // throw ArgumentException once its properties are touched, hence the second type
            // caught below. Each light gets its style's id, over whatever the client sent.
            var lights = JsonSerializer.Deserialize<List<JsonObject>>(json) ?? throw new JsonException();
            lights.ForEach(light => (light ?? throw new JsonException())["grouping_id"] = styleId);
            return lights;
        }
        catch (Exception failure) when (failure is JsonException or ArgumentException)
        {
            throw RefusedException.BadField("json_str");
        }
    }

    private string Delete(User user, ApiRequest request)
    {
        // ActiveId may still name the removed style; Describe then marks none as active.
        Change(user, styles => styles.All.Remove(ExistingId(styles, request)));
        return "";
    }

    private string DeleteAll(User user)
    {
        Change(user, styles => styles.All.Clear());
        return "";
    }

    private LightStyles Change(User user, Action<LightStyles> change) => server.Settings.Change(user.Id, change);

    private sealed record Style(string Name, List<JsonObject> Lights);

    private sealed class LightStyles
    {
        public SortedDictionary<int, Style> All { get; set; } = [];

        public int? ActiveId { get; set; }
    }
}
