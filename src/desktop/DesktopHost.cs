using Velto.Rendering;

namespace Velto.Desktop;

/// <summary>Plays the phone: opens the window, starts the engine in it, and steps frames until the app quits.</summary>
internal static class DesktopHost
{
    public static void Run(Settings settings)
    {
        HostSettings host = settings.Get<HostSettings>();
        using IDisposable claim = DataFolder.Claim(settings.DataFolder);
        using var signals = new QuitSignals();
        using var window = new AppWindow();
        using var world = new World(TimeProvider.System, new HostProfile(settings.DataFolder));
        Log.Written += new LogShown(host.Verbose, Console.Out, Console.Error).Write;
        PermissionStore.Install(settings.DataFolder, host, Console.Out);
        var input = new WindowInput(window);
        ScreenRenderer renderer = world.Provide(new ScreenRenderer(new SceneRenderer(AppWindow.FindGlFunction)));
        world.On(FramePhase.Draw, () => window.Show(renderer));
        Composition.Start(world, settings);

        var pacer = new FramePacer(TimeProvider.System);
        while (!Application.IsQuitting)
        {
            input.Pump();
            if (signals.Take())
            {
                Application.Quit();
            }

            world.Step();
            Thread.Sleep(pacer.RestAfterFrame(Application.TargetFrameRate));
        }
    }
}
