namespace Velto.Drive;

/// <summary>The kinds of background behind an avatar.</summary>
public static class EBackgroundTypes
{
    public const int Bg2D = 0;
    public const int BgVideo = 1;
    public const int Bg3D = 2;
    public const int Bg2DWithARView = 3;
}
