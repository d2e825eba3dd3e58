/*
 * Forwards each call to the scene set of whichever world is current at that moment; no scene is
 * held here, so the same name can lead to another scene once a different world is current.
 */
namespace Velto.Engine;

/// <summary>The current world's scenes. <see cref="SceneSet"/> explains each call and has the rest.</summary>
public static class Scenes
{
    public static Scene Active => Set.Active;

    private static SceneSet Set => World.Current.Scenes;

    public static void Register(string name, Action builder) => Set.Register(name, builder);

    public static Scene? Find(string name) => Set.Find(name);

    public static Scene Load(string name, SceneMode mode = SceneMode.Single) => Set.Load(name, mode);

    public static SceneOperation LoadAsync(string name, SceneMode mode = SceneMode.Single) => Set.LoadAsync(name, mode);

    public static SceneOperation? UnloadAsync(string name) => Set.UnloadAsync(name);
}
