namespace Velto.Server;

/// <summary>What the app asks about its own working: picture and drive settings, its modules and the full-body model.</summary>
internal sealed class FoundationEndpoints(ServerContext server) : IEndpointGroup
{
    private const string Prefix = "/api/virtual_config/";

    // The app applies every value as it comes, a zero too, so rates and sizes must be usable from the start and stay so.
    private static readonly (string Key, int Initial, int Min, int Max)[] Fields =
    [
        ("head_sensitivity", 0, 0, 100),
        ("body_sensitivity", 0, 0, 100),
        ("use_mean_filter_for_body_sensitivity", 0, 0, 1),
        ("anti_aliasing", 0, 0, 8),
        ("anti_aliasing_mobile", 4, 0, 8),
        ("veltoai_drive_debug_mode", 0, 0, 1),
        ("resolution_width", 1080, 16, 8192),
        ("resolution_height", 1920, 16, 8192),
        ("frame_rate", 30, 1, 240),
        ("target_render_frame_rate", 30, 1, 240),
        ("target_render_frame_rate_mobile", 30, 1, 240),
        ("lock_upper_body", 0, 0, 1),

        // Poses come as often as frames are drawn, so there is nothing to blend between them: waiting for the next only adds delay.
        ("undrive_frame_delay_time", 0, 0, 60000),
    ];

    public void Map(Routes routes)
    {
        routes.ForUser(Prefix + "getUserFoundationConfig", user => Describe(server.Settings.Read<FoundationChanges>(user.Id)));
        routes.ForUser(Prefix + "updateUserFoundationConfig", FieldLayout.Numbers, Update);
        routes.ForUser(Prefix + "getDynamicModuleConfiguration", _ => ListModules());
        routes.ForUser(Prefix + "getAlgorithmMmodel", _ => server.FullBodyModel() ?? throw new RefusedException("暂无全身模型"));
    }

    private object ListModules() => server.Modules.Select((name, index) => new { id = index + 1, name, whether_enable = 1 });

    private Dictionary<string, int> Describe(FoundationChanges changes)
    {
        var record = Fields.ToDictionary(field => field.Key, field => changes.GetValueOrDefault(field.Key, field.Initial));
        record["allow_fullbody_mode"] = server.FullBodyModel() is null ? 0 : 1;
        return record;
    }

    private object Update(User user, ApiRequest request)
    {
        return Describe(server.Settings.Change<FoundationChanges>(user.Id, changes =>
        {
            foreach (var field in Fields.Where(field => request.Has(field.Key)))
            {
                changes[field.Key] = request.Number(field.Key, field.Min, field.Max);
            }
        }));
    }

    private sealed class FoundationChanges : Dictionary<string, int>;
}
