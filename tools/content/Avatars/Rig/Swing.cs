namespace Velto.Content.Avatars;

/// <summary>How a spring moves. <see cref="Radius"/> is the distance in millimetres that it keeps from colliders.</summary>
internal sealed record Swing(float Stiffness, float Gravity = 0.08f, float Drag = 0.45f, float Radius = 8);
