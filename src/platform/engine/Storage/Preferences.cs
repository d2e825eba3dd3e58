namespace Velto.Engine;

/// <summary>Small values kept between runs, for the main thread. A key read as another kind than it holds gives the default.</summary>
public static class Preferences
{
    private static PreferenceStore Store => World.Current.Service<PreferenceStore>();

    public static bool Has(string key) => Store[key] is not null;

    public static void Delete(string key) => Store[key] = null;

    public static int GetInt(string key, int fallback = 0) => Store[key]?.Int ?? fallback;

    public static float GetFloat(string key, float fallback = 0) => Store[key]?.Float ?? fallback;

    public static string GetString(string key, string fallback = "") => Store[key]?.Text ?? fallback;

    public static void SetInt(string key, int value) => Store[key] = new(Int: value);

    public static void SetFloat(string key, float value) => Store[key] = new(Float: value);

    public static void SetString(string key, string? value) => Store[key] = new(Text: value ?? "");
}
