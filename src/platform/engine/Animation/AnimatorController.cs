namespace Velto.Engine;

/// <summary>The states that an <see cref="Animator"/> can play, each a clip under a name. As a resource it is stored as JSON.</summary>
public sealed class AnimatorController
{
    public Dictionary<string, AnimationClip> States { get; init; } = [];

    /// <summary>The state that plays until another is asked for; null plays nothing.</summary>
    public string? DefaultState { get; init; }

    /// <summary>Null when there is no such resource. It is read once and shared.</summary>
    public static AnimatorController? Load(string path)
    {
        Dictionary<string, AnimatorController?> loaded = World.Current.Service<Cache>().Loaded;
        return loaded.TryGetValue(path, out AnimatorController? known)
            ? known
            : loaded[path] = Json.Read<AnimatorController>(Resources.LoadText(path));
    }

    private sealed class Cache
    {
        public Dictionary<string, AnimatorController?> Loaded { get; } = [];
    }
}
