/*
 * Answers by name from one table: a listed accessory gets its own path, depth and uniform scale,
 * and an unlisted one gets the path of the fallback.
 */
namespace Velto.Drive;

/// <summary>Resource paths and placements of four accessories for the hips.</summary>
public static class AccessoriesHelper
{
    private const string Folder = "Accessory/";
    private const string Fallback = "yaoweiba";

    private static readonly Dictionary<string, (float Z, float Scale)> Placements = new()
    {
        [Fallback] = (-0.1f, 0.4f),
        ["huwei"] = (-0.1f, 0.6f),
        ["skeleton_wings"] = (0, 0.6f),
        ["angel_wings"] = (-0.1f, 0.6f),
    };

    public static string GetAccessoriesPath(string name) => Folder + (Placements.ContainsKey(name) ? name : Fallback);

    public static Vector3 GetAccessoriesPosition(string name) => new(0, 0, Placement(name).Z);

    public static Vector3 GetAccessoriesScale(string name) => new(Placement(name).Scale);

    /// <summary>
    /// A name without an entry yields depth 0 and scale 1; "huwei" yields -0.1 and 0.6.
    /// </summary>
    private static (float Z, float Scale) Placement(string name) => Placements.GetValueOrDefault(name, (0, 1));
}
