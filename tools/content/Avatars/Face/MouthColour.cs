namespace Velto.Content.Avatars;

/// <summary>The rows of the mouth's texture.</summary>
internal enum MouthColour
{
    Hollow,
    Teeth,
    Tongue,
}
