namespace Velto.Engine;

/// <summary>The running engine. A process has one at a time, and the thread that steps it is the main thread.</summary>
public sealed class World : IDisposable
{
    private readonly MainThreadContext _context = new();
    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private readonly OrderedDictionary<Type, object> _services = [];
    private readonly Dictionary<FramePhase, Action[]> _hooks = Enum.GetValues<FramePhase>().ToDictionary(phase => phase, _ => Array.Empty<Action>());
    private readonly List<(double Due, Action Destroy)> _destroys = [];
    private int _mainThreadId;

    public World(TimeProvider clock, HostProfile profile)
    {
        CurrentOrNull?.Dispose();
        Clock = new FrameClock(clock);
        Profile = profile;
        CurrentOrNull = this;
        AdoptThread();
    }

    public static World Current => CurrentOrNull ?? throw new InvalidOperationException("The engine is not running.");

    public static World? CurrentOrNull { get; private set; }

    public HostProfile Profile { get; }

    public SceneSet Scenes { get; } = new();

    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    internal FrameClock Clock { get; }

    internal ComponentRegistry Registry { get; } = new();

    internal RoutineRunner Routines { get; } = new();

    internal List<Tween> Tweens { get; } = [];

    /// <summary>The world's one object of that type, made at first use and disposed with the world. Any thread may ask.</summary>
    public T Service<T>() where T : class, new()
    {
        lock (_services)
        {
            return Provided<T>() ?? Provide(new T());
        }
    }

    /// <summary>Hands the world something that only a host can make, such as its graphics device. It is disposed with the world.</summary>
    public T Provide<T>(T service) where T : class
    {
        lock (_services)
        {
            _services[typeof(T)] = service;
            return service;
        }
    }

    public T? Provided<T>() where T : class
    {
        lock (_services)
        {
            return (T?)_services.GetValueOrDefault(typeof(T));
        }
    }

    /// <summary>The live list of all living components of a type, running or not, oldest first.</summary>
    public IReadOnlyList<T> Components<T>() where T : class => Registry.OfType<T>();

    public void On(FramePhase phase, Action hook) => _hooks[phase] = [.. _hooks[phase], hook];

    public void Off(FramePhase phase, Action hook) => _hooks[phase] = [.. _hooks[phase].Where(each => each != hook)];

    /// <summary>Runs work on the main thread early in the next frame. Any thread may call.</summary>
    public void Post(Action work) => _context.Post(_ => work(), null);

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        AdoptThread();
        Clock.BeginFrame();
        RunHooks(FramePhase.Input);
        _context.RunPending();
        Scenes.Advance();
        RunFixedSteps();
        Registry.Start.Run();
        Registry.Frame.Run();
        Routines.Resume(ResumePoint.Frame);
        Tween.AdvanceAll(Tweens);
        Registry.Animate.Run();
        Registry.LateFrame.Run();
        Registry.SolveIk.Run();
        Registry.Springs.Run();
        RunHooks(FramePhase.BeforeDraw);
        RunHooks(FramePhase.Draw);
        Routines.Resume(ResumePoint.EndOfFrame);
        RunDestroys();
        RunHooks(FramePhase.End);
    }

    /// <summary>Tells every component that the app went to the background, or came back.</summary>
    public void SetPaused(bool paused) => Broadcast(component => component.CallAppPause(paused));

    /// <summary>Makes the quit calls, tears every scene down, and disposes the services, newest first.</summary>
    public void Dispose()
    {
        if (CurrentOrNull != this)
        {
            return;
        }

        Broadcast(component => component.CallAppQuit());
        Scenes.TearDownAll();
        foreach (IDisposable service in _services.Values.OfType<IDisposable>().Distinct().Reverse().ToArray())
        {
            Log.Guard(service.Dispose);
        }

        CurrentOrNull = null;
        if (SynchronizationContext.Current == _context)
        {
            SynchronizationContext.SetSynchronizationContext(_outerContext is MainThreadContext ? null : _outerContext);
        }
    }

    internal void DestroyLater(Action destroy, float delaySeconds) => _destroys.Add((Clock.Seconds + delaySeconds, destroy));

    private void AdoptThread()
    {
        _mainThreadId = Environment.CurrentManagedThreadId;
        SynchronizationContext.SetSynchronizationContext(_context);
    }

    private void Broadcast(Action<Component> call)
    {
        foreach (Component component in Components<Component>().ToArray().Where(each => each.IsAlive))
        {
            Log.Guard(() => call(component));
        }
    }

    private void RunHooks(FramePhase phase) => Array.ForEach(_hooks[phase], Log.Guard);

    private void RunFixedSteps()
    {
        while (Clock.TakeFixedStep())
        {
            Registry.FixedStep.Run();
            RunHooks(FramePhase.Physics);
            Routines.Resume(ResumePoint.FixedStep);
        }
    }

    // By index, because a destroy call may ask for more.
    private void RunDestroys()
    {
        for (int i = 0; i < _destroys.Count; i++)
        {
            if (_destroys[i].Due <= Clock.Seconds)
            {
                Log.Guard(_destroys[i].Destroy);
            }
        }

        _destroys.RemoveAll(each => each.Due <= Clock.Seconds);
    }
}
