namespace Velto.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Resting,
    Ended,
}

/// <summary>One finger in this frame. <paramref name="Delta"/> is its movement since the previous frame, in screen pixels.</summary>
public readonly record struct Touch(int Finger, TouchPhase Phase, Vector2 Position, Vector2 Delta);
