using Velto.Desktop;
using Velto.Server;

try
{
    if (args.Contains("--help") || args.Contains("-h"))
    {
        Console.Write(SettingsHelp.For(Composition.SettingsRecords));
    }
    else if (args is [Composition.PortraitCommand, string model, string picture])
    {
        return (int)ModelPortrait.Run(model, picture);
    }
    else if (args is ["server", .. string[] options])
    {
        ServerCommand.Run(Composition.ServerOptionsFrom(Settings.Load(options, Composition.SettingsRecords)));
    }
    else
    {
        DesktopHost.Run(Settings.Load(args, Composition.SettingsRecords));
    }

    return 0;
}
catch (Exception failure) when (failure is StartException or ServerStartException)
{
    Console.Error.WriteLine(failure.Message);

    // Whatever keeps the server from starting lies in its settings or its data folder, which the user has to see to.
    return (failure as StartException)?.ExitCode ?? 2;
}
