namespace Velto.Engine;

/// <summary>Reads back what a host has drawn on its screen, at the size at which it drew it. Called on the main thread.</summary>
public interface IScreenReader
{
    DecodedImage Read();
}
