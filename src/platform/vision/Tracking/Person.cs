namespace Velto.Vision;

/// <summary>What was seen of the person in one picture; a part that was not seen is null.</summary>
public sealed record Person(Vector2 PictureSize, TrackedBody? Body, TrackedFace? Face, HandPair Hands)
{
    public static Person Nobody(Vector2 pictureSize) => new(pictureSize, null, null, HandPair.None);
}
