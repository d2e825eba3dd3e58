namespace Velto.Drive;

/// <summary>Picks the pose frames of body props by a clock that all avatars share.</summary>
public static class BodyDependHelper
{
    public const string AssetsBase = "Config/BodyDepend/";

    private const int TicksPerFrame = 10;

    private static readonly Dictionary<string, BodyDependResult> Cache = [];

    /// <summary>The frame clock. Every avatar adds a little in each physics step.</summary>
    public static int Index { get; set; }

    /// <summary>The file of the frame that is due; null for a prop without frames.</summary>
    public static string? GetFramePath(BodyDependInfo info, bool isFemale)
    {
        int count = isFemale ? info.GestureSize.Female : info.GestureSize.Male;
        return count > 0 ? $"{info.BasePath}{ItemFolder.Gestures(isFemale)}{(uint)Index / TicksPerFrame % count}.txt" : null;
    }

    /// <summary>The frame that is due; null for a prop without frames. Fails when its file cannot be used.</summary>
    public static BodyDependResult? GetBodyDependResult(BodyDependInfo info, bool isFemale) => GetFramePath(info, isFemale) is { } path
        ? Cache.GetValueOrDefault(path) ?? (Cache[path] = ItemFolder.Read<BodyDependResult>(path))
        : null;
}
