namespace Velto.Engine;

/// <summary>How the phone is held. The numbers travel in the video encoder's settings.</summary>
public enum ScreenOrientation
{
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,
}
