namespace Velto.Base;

/// <summary>The settings that the app's own code reads. The host fills them in; a test provides the world with its own.</summary>
public sealed record AppSettings
{
    public static AppSettings Current => World.Current.Service<AppSettings>();

    [Setting("URL", "the picture behind the avatar until the user chooses one")]
    public string DefaultBackground { get; init; } = "";

    [Setting("TEXT", "the kind of client that joins a live room's danmaku feed")]
    public string DanmakuPlatform { get; init; } = "desktop";
}
