/*
 * Fills the settings records for one start. Load reads the command line before the file, because
 * --data-dir decides which settings.json is read, then merges both as plain text and has
 * SettingOption parse each entry. A property that neither source names keeps its record's default.
 * Get then hands out the filled records by type.
 */
using Microsoft.Extensions.Configuration;

namespace Velto.Desktop;

/// <summary>The settings records, filled from settings.json in the data folder and then from the command line.</summary>
internal sealed class Settings
{
    private const string DataDirOption = "data-dir";

    private readonly Dictionary<Type, object> _records;

    private Settings(string dataFolder, Type[] records)
    {
        DataFolder = dataFolder;
        _records = records.ToDictionary(type => type, type => Activator.CreateInstance(type)!);
    }

    public string DataFolder { get; }

    /// <exception cref="StartException">A setting is unknown or its value is wrong.</exception>
    public static Settings Load(string[] arguments, Type[] records)
    {
        // Option names are shared by all the records: two properties with the same name would make
        // ToDictionary throw.
        Dictionary<string, SettingOption> options = SettingOption.Of(records).ToDictionary(option => option.Name);
        Dictionary<string, string> given = ReadCommandLine(arguments, options);
        var settings = new Settings(Desktop.DataFolder.Choose(given.GetValueOrDefault(DataDirOption)), records);

        string file = Path.Combine(settings.DataFolder, "settings.json");
        // The command line replaces an entry whole: with "storage" under grant in the file,
        // --grant camera leaves camera alone. The file's overridden text is dropped unparsed.
        foreach ((string name, string text) in ReadFile(file).Where(entry => !given.ContainsKey(entry.Key)).Concat(given))
        {
            // Names from the command line are already checked, so this catches the file's. The
            // folder is chosen by now, so a data-dir in the file would come too late.
            if (!options.TryGetValue(name, out SettingOption? option) || (name == DataDirOption && !given.ContainsKey(name)))
            {
                throw StartException.WrongSetting($"\"{name}\" is not a setting for {file}; --help lists them.");
            }

            // ReflectedType is the record that Of searched, and so the key in _records, even for
            // an inherited property.
            option.Property.SetValue(settings._records[option.Property.ReflectedType!], option.Parse(text));
        }

        return settings;
    }

    public T Get<T>() => (T)_records[typeof(T)];

    private static Dictionary<string, string> ReadCommandLine(string[] arguments, Dictionary<string, SettingOption> options)
    {
        var given = new Dictionary<string, string>();
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out string? argument))
        {
            // Splitting at the first equals sign only keeps any later ones in the value.
            string[] parts = argument.Split('=', 2);
            if (parts[0] is not ['-', '-', .. string name] || !options.TryGetValue(name, out SettingOption? option))
            {
                throw StartException.WrongSetting($"{parts[0]} is not an option; --help lists them.");
            }

            // A switch never takes the next word, so turning one off needs --verbose=false. A
            // value that starts with two dashes needs the equals form too. When an option is
            // repeated, the last one wins.
            given[name] = parts.Length == 2 ? parts[1]
                : option.IsSwitch ? "true"
                : rest.TryDequeue(out string? value) && !value.StartsWith("--", StringComparison.Ordinal) ? value
                : throw StartException.WrongSetting($"{argument} needs a value: {argument} {option.Help.Value}.");
        }

        return given;
    }

    private static Dictionary<string, string> ReadFile(string path)
    {
        if (!File.Exists(path))
        {
            return [];
        }

        try
        {
            using FileStream file = File.OpenRead(path);
            // A JSON array has children instead of a value; joining them turns ["camera",
            // "storage"] into "camera,storage", the form that SettingOption.Parse splits.
            return new ConfigurationBuilder().AddJsonStream(file).Build().GetChildren()
                .Where(entry => entry.Value is not null || entry.GetChildren().Any())
                .ToDictionary(entry => entry.Key, entry => entry.Value ?? string.Join(',', entry.GetChildren().Select(item => item.Value)));
        }
        catch (Exception failure)
            when (failure is System.Text.Json.JsonException or FormatException or IOException or UnauthorizedAccessException)
        {
            throw StartException.WrongSetting($"{path} cannot be read: {failure.Message}");
        }
    }
}
