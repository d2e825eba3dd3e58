namespace Velto.Engine;

/// <summary>The app's view of its host.</summary>
public static class Application
{
    /// <summary>Asked before a quit; any handler that answers false keeps the app running.</summary>
    public static event Func<bool>? WantsToQuit
    {
        add => State.QuitHandlers += value;
        remove => State.QuitHandlers -= value;
    }

    public static string DataFolder => World.Current.Profile.DataFolder;

    /// <summary>The read-only folder of the files that come with the app.</summary>
    public static string ResourceFolder => World.Current.Profile.ResourceFolder;

    public static DevicePlatform Platform => World.Current.Profile.Platform;

    public static string Language => World.Current.Profile.Language;

    public static Reachability Reachability => World.Current.Profile.Reachability();

    /// <summary>The frames a second that the host paces to; 0 or less leaves the choice to it.</summary>
    public static int TargetFrameRate
    {
        get => State.TargetFrameRate;
        set => State.TargetFrameRate = value;
    }

    /// <summary>Once true, the host ends after the present frame.</summary>
    public static bool IsQuitting => State.IsQuitting;

    private static RunState State => World.Current.Service<RunState>();

    /// <summary>Asks every quit handler, and quits unless one refuses.</summary>
    public static void Quit()
    {
        if (IsQuitting)
        {
            return;
        }

        bool allowed = true;
        foreach (Func<bool> handler in Delegate.EnumerateInvocationList(State.QuitHandlers))
        {
            Log.Guard(() => allowed &= handler());
        }

        State.IsQuitting = allowed;
    }

    private sealed class RunState
    {
        public Func<bool>? QuitHandlers { get; set; }

        public int TargetFrameRate { get; set; } = 30;

        public bool IsQuitting { get; set; }
    }
}
