/*
 * Builds the help from the same options that Settings accepts, so a new property with a
 * SettingAttribute appears by itself. The usage lines above the list are fixed text and must be
 * kept in step with Program by hand.
 */
namespace Velto.Desktop;

/// <summary>The text of --help.</summary>
internal static class SettingsHelp
{
    public static string For(Type[] records)
    {
        (string Usage, string Help)[] lines =
            [.. SettingOption.Of(records)
                .Select(option => ($"--{option.Name} {option.Help.Value}", option.Help.Help)), ("--help", "show this")];
        int width = lines.Max(line => line.Usage.Length);
        // Two dollar signs make double braces the placeholders, so the single braces of the JSON
        // example are printed as they stand.
        return $$"""
            Usage: ./run [options]               the app, with its own server
                   ./run server [options]        the server alone
                   ./run preview FILE OUT.png    draws a VRM file or a package

            {{string.Join('\n', lines.Select(line => $"  {line.Usage.PadRight(width)}  {line.Help}"))}}

            Options other than --data-dir can also be kept in settings.json in the data folder, such as { "verbose": true }.
            The command line overrides that file.

            """;
    }
}
