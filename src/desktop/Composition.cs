using Broadcasting_Mode.Scripts.Config;
using Velto.Base;
using Velto.Communication;
using Velto.Media;
using Velto.Rendering;
using Velto.Server;
using Velto.Ui;

namespace Velto.Desktop;

/// <summary>What the app is made of: the one place where the layers are wired together.</summary>
internal static class Composition
{
    /// <summary>The records whose <see cref="SettingAttribute"/> properties are the app's options, in the order of the help.</summary>
    public static readonly Type[] SettingsRecords =
    [
        typeof(HostSettings), typeof(DeviceSettings), typeof(PushSettings), typeof(AppSettings), typeof(AppKeys), typeof(PlatformSettings),
    ];

    /// <summary>Runs once, before the first frame. What it provides to the world is disposed after the scenes, newest first.</summary>
    public static void Start(World world, Settings settings)
    {
        settings.Get<PushSettings>().Validate();
        settings.Get<DeviceSettings>().Install(world);
        ServerAddresses server = ConnectServer(world, settings);
        AppSettings app = settings.Get<AppSettings>();
        world.Provide(app with { DefaultBackground = app.DefaultBackground is "" ? server.DefaultBackground : app.DefaultBackground });
        world.Provide(Deployment.On(server.Origin, server.Bucket));
        world.Provide(settings.Get<AppKeys>());
        world.Provide<IScreenReader>(new PaintedScreen());
        PerformanceUtils.Serve();
        MediaInfoHelper.Serve();
        PlaybackCaptureHelper.Serve();

        PlatformSettings platforms = settings.Get<PlatformSettings>();
        world.Provide(platforms with { DefaultCover = platforms.DefaultCover is "" ? server.DefaultCover : platforms.DefaultCover });
        PlatformBridge.Serve(server.Origin, settings.Get<PushSettings>());

        world.Provide<IMediaPicker>(new MediaPicker(settings.Get<HostSettings>().Gallery));
        AndroidBridge.Serve(IOS.UpgradePackage.InstallerClass, new Installer(Console.Out));

        MainScene.Launch();
    }

    /// <summary>Makes this program draw one model's portrait for the server, in a process that has no engine running.</summary>
    public const string PortraitCommand = "portrait";

    /// <summary>How to start this program again: through the runtime, or as its own executable.</summary>
    private static string[] ThisProgram() => Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet"
        ? [Environment.ProcessPath!, typeof(Composition).Assembly.Location]
        : [Environment.ProcessPath!];

    public static ServerOptions ServerOptionsFrom(Settings settings)
    {
        AppKeys keys = settings.Get<AppKeys>();
        PlatformSettings platforms = settings.Get<PlatformSettings>();
        return new ServerOptions
        {
            DataFolder = settings.DataFolder,
            Terminal = Console.Out,
            PortraitProgram = [.. ThisProgram(), PortraitCommand],
            EncryptKey = keys.EncryptKey,
            AppKey = keys.AppKey,
            ModerationKeyId = keys.ModerationKeyId,
            ModerationKeySecret = keys.ModerationKeySecret,
            AccessKeyId = keys.StorageKeyId,
            AccessKeySecret = keys.StorageKeySecret,
            CatalogueAppId = keys.CatalogueAppId,
            CatalogueUserId = keys.CatalogueUserId,
            CatalogueToken = keys.CatalogueToken,
            DouyinAppId = platforms.DouyinAppId,
            DouyinClientKey = platforms.DouyinClientKey,
            KuaishouAppId = platforms.KuaishouAppId,
            KuaishouAppSecret = platforms.KuaishouAppSecret,
        };
    }

    private static ServerAddresses ConnectServer(World world, Settings settings)
    {
        ServerAddresses addresses = settings.Get<HostSettings>().Server is { } url
            ? Task.Run(() => ServerAddresses.FetchAsync(url.OriginalString)).GetAwaiter().GetResult()
            : world.Provide(LocalServer.Start(ServerOptionsFrom(settings))).Addresses;
        addresses.ApplyToMediaSettings();
        world.Profile.ServerIsLocal = new Uri(addresses.Origin).IsLoopback;
        world.Profile.Reachability = () => world.Profile.ServerIsLocal || NetworkAdapter.OfThisMachine().Any(adapter => adapter.LeadsOut)
            ? Reachability.LocalNetwork
            : Reachability.None;
        return addresses;
    }
}
