/*
 * Builds the styles used when neither the device nor the server has any, and after a reset.
 * Presets are expanded into new beans on each call, so a user's edits to a style never reach the
 * presets.
 */
namespace Velto.HostClint.Common;

// The built-in styles.
public sealed partial class LightingManager
{
    /// <summary>
    /// A preset's position picks its entry here. The display name is stored in the light and later
    /// looked up to find the scene light, so a renamed entry sends stored lights to the first one.
    /// </summary>
    private static readonly (string Name, string SceneLight)[] LightNames =
        [("主灯光", "mainLight"), ("辅助右光", "fillLightRight"), ("辅助左光", "fillLightLeft"), ("辅助底光", "fillLightBottom")];

    /// <summary>
    /// The order is shared with the values array below and with the code that applies a light,
    /// which reads by position and not by name.
    /// </summary>
    private static readonly string[] ValueNames = ["intensity", "vertical_angle", "horizontal_angle"];

    /// <summary>
    /// The first entry means on, intensity 80 (applied as 0.8), vertical angle 15 and horizontal
    /// angle 180.
    /// </summary>
    private static readonly LightPreset[] FrontLit = [new(1, 80, 15, 180), new(0, 60, 150, -50), new(0, 60, 10, -90), new(0, 50, -55, 23)];
    private static readonly LightPreset[] AllRound = [new(1, 100, 0, 157), new(1, 59, 178, 29), new(1, 58, 34, 0), new(1, 39, 45, 162)];

    public static LiveLightBeans CreateDefaultLightSettings() => new()
    {
        list =
        [
            GenerateLightBeans(0, "通用", 1, FrontLit),
            GenerateLightBeans(1, "动漫", 0, FrontLit),
            GenerateLightBeans(2, "写实", 0, AllRound),
        ],
    };

    /// <summary>
    /// Takes at most four lights, as a fifth would run past LightNames.
    /// </summary>
    public static LiveLightBean GenerateLightBeans(int id, string name, int active, params LightPreset[] lights)
    {
        var style = new LiveLightBean { id = id, name = name, is_activate = active };
        foreach ((int number, LightPreset preset) in lights.Index())
        {
            MainLightBean light = GenerateLight(number, id, LightNames[number].Name, preset.Active, preset.Color);
            int[] values = [preset.Intensity, preset.VerticalAngle, preset.HorizontalAngle];
            light.list.AddRange(values.Select((value, position) => GenerateItem(position, number, ValueNames[position], value)));
            style.list.Add(light);
        }

        return style;
    }

    public static MainLightBean GenerateLight(int id, int grouping_id, string name, int is_activate, string color) =>
        new() { id = id, grouping_id = grouping_id, name = name, is_activate = is_activate, color = color };

    public static ItemLightBean GenerateItem(int id, int light_id, string name, int value) =>
        new() { id = id, light_id = light_id, name = name, lightvalue = value };

    /// <summary>One light's values in a built-in style.</summary>
    public readonly record struct LightPreset(int Active, int Intensity, int VerticalAngle, int HorizontalAngle, string Color = "#ffffff");
}
