namespace Velto.Engine;

/// <summary>A picture at a place in the view, which runs from (0, 0) at the bottom left to (1, 1) at the top right.</summary>
public readonly record struct BackdropPicture(Texture Texture, Rect Place, Rect Uv, Color Tint);

/// <summary>Gives a camera unlit pictures that are fixed to its view and lie behind everything else that it draws.</summary>
public abstract class Backdrop : Component
{
    /// <summary>Adds the pictures for that camera, the hindmost first. <paramref name="aspect"/> is that of the view being drawn.</summary>
    public abstract void AddPictures(Camera camera, float aspect, List<BackdropPicture> pictures);
}
