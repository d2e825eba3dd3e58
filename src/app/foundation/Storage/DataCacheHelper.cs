namespace Velto.Base;

/// <summary>The app's settings: numbers, texts, and records as JSON. A getter stores its default when the key is missing.</summary>
public static class DataCacheHelper
{
    public static void SaveInt(string key, int value) => Preferences.SetInt(key, value);

    public static void SaveFloat(string key, float value) => Preferences.SetFloat(key, value);

    public static void SaveString(string key, string? value) => Preferences.SetString(key, value);

    public static int GetInt(string key, int defaultValue) => Preferences.GetInt(Seeded(key, defaultValue, SaveInt));

    public static float GetFloat(string key, float defaultValue) => Preferences.GetFloat(Seeded(key, defaultValue, SaveFloat));

    public static string GetString(string key, string defaultValue) => Preferences.GetString(Seeded(key, defaultValue, SaveString));

    /// <summary>A null record deletes the key.</summary>
    public static void SaveObject<T>(string key, T? record) where T : class
    {
        if (record is null)
        {
            DelObject<T>(key);
        }
        else
        {
            SaveString(key, Json.Write(record));
        }
    }

    /// <summary>Null when nothing is stored; a text that is no such record fails the call.</summary>
    public static T? GetObject<T>(string key) where T : class => Json.Read<T>(Preferences.GetString(key));

    public static void DelObject<T>(string key) => Preferences.Delete(key);

    private static string Seeded<T>(string key, T defaultValue, Action<string, T> save)
    {
        if (!Preferences.Has(key))
        {
            save(key, defaultValue);
        }

        return key;
    }
}
