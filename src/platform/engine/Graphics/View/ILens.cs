namespace Velto.Engine;

/// <summary>A point of view, whether it draws by itself or lends its view to a camera that does.</summary>
public interface ILens
{
    Transform Transform { get; }

    /// <summary>Degrees from the bottom of the view to its top.</summary>
    float FieldOfView { get; set; }

    bool Orthographic { get; set; }
}
