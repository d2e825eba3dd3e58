namespace Velto.Engine;

/// <summary>The places in a frame, in their order, where a host or a system of the engine can hook in.</summary>
public enum FramePhase
{
    Input,

    /// <summary>Once per fixed step, after the components' fixed calls.</summary>
    Physics,

    /// <summary>After the springs, for work on the finished scene such as laying out widgets.</summary>
    BeforeDraw,
    Draw,

    /// <summary>After the end-of-frame routines and the deferred destroys.</summary>
    End,
}
