namespace Velto.Engine;

/// <summary>Inputs read as one signed number.</summary>
public enum InputAxis
{
    /// <summary>-1 for A or Left, 1 for D or Right.</summary>
    Horizontal,

    /// <summary>-1 for S or Down, 1 for W or Up.</summary>
    Vertical,

    /// <summary>A tenth of the pixels that the pointer moved to the right in this frame.</summary>
    MouseX,

    /// <summary>A tenth of the pixels that the pointer moved up in this frame.</summary>
    MouseY,

    /// <summary>A tenth for each notch that the wheel turned up in this frame.</summary>
    Wheel,
}
