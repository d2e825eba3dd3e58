namespace Velto.Engine;

/// <summary>
/// Makes a property of a settings record an option of the command line and a key of settings.json, both spelt like "data-dir".
/// </summary>
/// <param name="value">What the help calls the value, such as FILE or URL; empty for a switch.</param>
/// <param name="help">One line for the help.</param>
[AttributeUsage(AttributeTargets.Property)]
public sealed class SettingAttribute(string value, string help) : Attribute
{
    public string Value { get; } = value;

    public string Help { get; } = help;
}
