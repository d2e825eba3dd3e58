namespace Velto.Content.Avatars;

/// <summary>One corner of a surface. Texture coordinates start at the picture's top left.</summary>
internal readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Skin Skin)
{
    public Vertex Mirrored() => new(Side.Right.Of(Position), Side.Right.Of(Normal), Uv, Skin.Mirrored());
}
