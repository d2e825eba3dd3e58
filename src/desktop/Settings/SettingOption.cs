/*
 * Turns each property that carries a SettingAttribute into an option shared by the command line,
 * settings.json and --help. Of finds the properties by reflection, Name is the key that Settings
 * looks them up by, and Parse makes the value that Settings puts into the record.
 */
using System.ComponentModel;
using System.Reflection;
using System.Text.Json;

namespace Velto.Desktop;

/// <summary>One property of a settings record, as an option: its name, its help, and how its value is read from text.</summary>
internal sealed record SettingOption(PropertyInfo Property, SettingAttribute Help)
{
    /// <summary>
    /// DataDir becomes data-dir, so renaming a property also renames its option and its key in
    /// settings.json.
    /// </summary>
    public string Name => JsonNamingPolicy.KebabCaseLower.ConvertName(Property.Name);

    public bool IsSwitch => Property.PropertyType == typeof(bool);

    public static IEnumerable<SettingOption> Of(IEnumerable<Type> records) =>
        from record in records
        from property in record.GetProperties()
        let help = property.GetCustomAttribute<SettingAttribute>()
        where help is not null
        select new SettingOption(property, help);

    /// <summary>Reads a value. A list is separated by commas; a file must exist; an address must be absolute.</summary>
    public object? Parse(string text)
    {
        // Only an array has an element type; any other property is read as one value, with a
        // nullable type unwrapped first.
        if (Property.PropertyType.GetElementType() is not { } itemType)
        {
            return Parse(text, Nullable.GetUnderlyingType(Property.PropertyType) ?? Property.PropertyType);
        }

        object?[] items = [.. text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select(item => Parse(item, itemType))];
        // Reflection cannot set a PermissionKind[] property from an object[], so the items are
        // copied into an array of the exact type.
        var list = Array.CreateInstance(itemType, items.Length);
        items.CopyTo(list, 0);
        return list;
    }

    private object? Parse(string text, Type type)
    {
        if (type == typeof(FileInfo))
        {
            return File.Exists(text) ? new FileInfo(text) : throw Wrong($"there is no file {text}");
        }

        if (type == typeof(Uri))
        {
            // On Unix a plain path such as /tmp/x also parses as an absolute address, with the
            // file scheme, hence the second test.
            return Uri.TryCreate(text, UriKind.Absolute, out Uri? address) && !address.IsFile
                ? address : throw Wrong("it needs a full address");
        }

        if (type.IsEnum)
        {
            string[] names = [.. Enum.GetNames(type).Select(name => name.ToLowerInvariant())];
            // Enum.Parse alone would also take a number such as "1", so the text has to match a
            // name first.
            return names.Contains(text.ToLowerInvariant())
                ? Enum.Parse(type, text, ignoreCase: true)
                : throw Wrong($"\"{text}\" is not one of {string.Join(", ", names)}");
        }

        try
        {
            return TypeDescriptor.GetConverter(type).ConvertFromInvariantString(text);
        }
        catch (Exception failure) when (failure is FormatException or ArgumentException)
        {
            throw Wrong($"\"{text}\" is not {(IsSwitch ? "true or false" : $"a valid {Help.Value}")}");
        }
    }

    private StartException Wrong(string reason) => StartException.WrongSetting($"The setting {Name} is wrong: {reason}.");
}
