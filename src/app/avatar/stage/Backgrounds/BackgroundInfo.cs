namespace Velto.Drive;

/// <summary>A user's choice of background. It keeps the last address of every kind.</summary>
public sealed class BackgroundInfo
{
    /// <summary>One of <see cref="EBackgroundTypes"/>.</summary>
    public int Type;

    /// <summary>The local path of the 3D scene's package.</summary>
    public string? Address3D;

    /// <summary>The scene's template in that package.</summary>
    public string? StageName3D;

    /// <summary>Where that package is downloaded from.</summary>
    public string? Source3D;
    public string? Address2D;
    public string? AddressVideo;
}
