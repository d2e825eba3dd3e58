using SkiaSharp;

namespace Velto.Content.Avatars;

/// <summary>The left eye's drawing, in millimetres from its centre; x runs outwards. Lids run from the inner corner.</summary>
internal sealed record EyeDesign
{
    public required Vector2 Centre { get; init; }

    public required Spline UpperLid { get; init; }

    public required Spline LowerLid { get; init; }

    public required Vector2 IrisRadii { get; init; }

    /// <summary>The thickness of the upper lashes along the lid.</summary>
    public required Curve Lash { get; init; }

    /// <summary>Single lashes that flick out: where on the lid, and their tips from there with the eye open and shut.</summary>
    public (float At, Vector2 Open, Vector2 Shut)[] Flicks { get; init; } = [];

    public required (SKColor Dark, SKColor Middle, SKColor Light, SKColor Glow) Iris { get; init; }

    public required SKColor LashColour { get; init; }

    public float Size { get; init; } = 1;

    /// <summary>Degrees by which the outer corner is raised.</summary>
    public float Tilt { get; init; }

    /// <summary>Takes a point of the drawing onto the left half of the face.</summary>
    public Vector2 Place(Vector2 point) => Centre + Vector2.Transform(point * Size, Matrix3x2.CreateRotation(float.DegreesToRadians(Tilt)));
}
