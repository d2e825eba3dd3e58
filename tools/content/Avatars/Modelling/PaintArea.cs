namespace Velto.Content.Avatars;

/// <summary>The rectangle, in the model's measures, that a texture covers.</summary>
internal readonly record struct PaintArea(float Left, float Bottom, float Right, float Top)
{
    public string Shape => Sketch.Box(Left, Bottom, Right, Top);

    public Vector2 Uv(float x, float y) => new((x - Left) / (Right - Left), (Top - y) / (Top - Bottom));
}
