namespace Velto.Drive;

/// <summary>Keeps at most one scene of each type loaded on top of the main scene.</summary>
public sealed class SceneManagerVelto : MonoDriveSingleton<SceneManagerVelto>
{
    private static SceneManagerVelto _this = null!;

    private readonly Dictionary<string, VeltoSceneInfo> _dictScene = [];
    private readonly Dictionary<string, SceneOperation> _newestLoads = [];
    private DelegateSceneLoaded? _delegateSceneLoaded;

    public delegate void DelegateSceneLoaded();

    public static void Init()
    {
        _this = GetInstance();
        _this._dictScene.Clear();
        World.Current.Scenes.SceneLoaded -= OnSceneLoaded;
        World.Current.Scenes.SceneLoaded += OnSceneLoaded;
    }

    /// <summary>
    /// The type's present scene goes at once. The callback runs after every scene load until the next request replaces it.
    /// </summary>
    public static void LoadSceneAdditive(VeltoSceneInfo sceneInfo, DelegateSceneLoaded? callback) => _this.Replace(sceneInfo, callback);

    /// <summary>The scene asked for last, even while it is still loading.</summary>
    public static VeltoSceneInfo? GetCurrentSceneByType(string type) => _this._dictScene.GetValueOrDefault(type);

    private static void OnSceneLoaded(Scene scene)
    {
        if (_this.IsAlive)
        {
            _this._delegateSceneLoaded?.Invoke();
        }
    }

    private static void Unload(VeltoSceneInfo sceneInfo)
    {
        if (Scenes.Find(sceneInfo.Name) is { } scene)
        {
            World.Current.Scenes.Unload(scene);
            Resources.ReleaseUnused();
        }
    }

    private void Replace(VeltoSceneInfo sceneInfo, DelegateSceneLoaded? callback)
    {
        _delegateSceneLoaded = callback;
        if (_dictScene.TryGetValue(sceneInfo.Type, out VeltoSceneInfo? present))
        {
            Unload(present);
        }

        _dictScene[sceneInfo.Type] = sceneInfo;
        SceneOperation load = _newestLoads[sceneInfo.Type] = Scenes.LoadAsync(sceneInfo.Name, SceneMode.Additive);

        // A scene that is replaced before it has arrived was not there to be unloaded.
        load.Completed += () =>
        {
            if (_newestLoads[sceneInfo.Type] != load)
            {
                Unload(sceneInfo);
            }
        };
    }
}
