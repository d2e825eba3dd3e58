namespace Velto.Content.Avatars;

/// <summary>A slice through an arm or a sleeve: how far along (0 shoulder, 1 elbow, 2 wrist), and its half height and half depth.</summary>
internal sealed record ArmRing(float Along, float Height, float Depth, float Rise = 0);
