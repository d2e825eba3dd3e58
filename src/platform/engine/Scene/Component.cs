using System.Collections;

namespace Velto.Engine;

/// <summary>Behaviour on a scene object. A failure in one of its calls is logged, and the frame goes on.</summary>
public abstract class Component
{
    private bool _enabled = true;
    private bool _created;
    private bool _announced;

    public SceneObject Owner { get; internal set; } = null!;

    public Transform Transform => Owner.Transform;

    public bool IsAlive { get; private set; } = true;

    /// <summary>A disabled component gets no frame calls; its routines go on.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            RefreshRunning();
        }
    }

    /// <summary>Alive, enabled and on an active object.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Within a phase of the frame, lower orders are called first, and equal ones as they were added.</summary>
    public virtual int Order => 0;

    internal bool HasStarted { get; private set; }

    /// <summary>Runs a routine up to its first wait now. It ends with this component, or when the object is switched off.</summary>
    public Routine StartRoutine(IEnumerator steps) => Owner.World.Routines.Start(this, steps);

    public void StopAllRoutines() => Owner.World.Routines.StopAll(this);

    /// <summary>Removes this component at the end of the frame.</summary>
    public void Destroy() => Owner.World.DestroyLater(DestroyNow, 0);

    public void DestroyNow()
    {
        AnnounceDestruction();
        if (IsAlive)
        {
            IsAlive = false;
            StopAllRoutines();
            Owner.Detach(this);
            Owner.World.Registry.Remove(this);
        }
    }

    internal void Create()
    {
        if (!IsAlive)
        {
            return;
        }

        Owner.World.Registry.Add(this);
        Log.Guard(OnCreate);
        _created = true;
        RefreshRunning();
    }

    internal void AnnounceDestruction()
    {
        if (!_announced)
        {
            _announced = true;
            RefreshRunning();
            Log.Guard(OnDestroy);
        }
    }

    internal void RefreshRunning()
    {
        if (!_created)
        {
            return;
        }

        if (!Owner.ActiveInHierarchy)
        {
            StopAllRoutines();
        }

        bool running = _enabled && !_announced && Owner.ActiveInHierarchy;
        if (running != IsRunning)
        {
            IsRunning = running;
            Log.Guard(running ? OnEnable : OnDisable);
        }
    }

    /// <summary>Makes the start call if it is due.</summary>
    internal void EnsureStarted()
    {
        if (IsRunning && !HasStarted)
        {
            HasStarted = true;
            Log.Guard(OnStart);
        }
    }

    internal void CallFixedStep() => OnFixedStep();

    internal void CallFrame() => OnFrame();

    internal void CallAnimate() => OnAnimate();

    internal void CallLateFrame() => OnLateFrame();

    internal void CallSolveIk() => OnSolveIk();

    internal void CallSprings() => OnSprings();

    internal void CallAppPause(bool paused) => OnAppPause(paused);

    internal void CallAppQuit() => OnAppQuit();

    /// <summary>Inside the call that adds the component, whether or not the object is active.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, before the first of the frame calls below.</summary>
    protected virtual void OnStart()
    {
    }

    /// <summary>Every <see cref="Time.FixedStep"/> seconds, before contacts are found.</summary>
    protected virtual void OnFixedStep()
    {
    }

    protected virtual void OnFrame()
    {
    }

    /// <summary>After routines and tweens, for what plays clips.</summary>
    protected virtual void OnAnimate()
    {
    }

    protected virtual void OnLateFrame()
    {
    }

    protected virtual void OnSolveIk()
    {
    }

    /// <summary>Last before drawing, for what swings after the finished pose.</summary>
    protected virtual void OnSprings()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnAppPause(bool paused)
    {
    }

    protected virtual void OnAppQuit()
    {
    }
}
