namespace Velto.Engine;

/// <summary>The scenes of one world: how each is built, and which are loaded.</summary>
public sealed class SceneSet
{
    private readonly Dictionary<string, Action> _builders = [];
    private readonly List<Scene> _loaded = [];
    private readonly List<SceneOperation> _operations = [];

    internal SceneSet() => Active = Open("");

    public event Action<Scene>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    /// <summary>The scene that new root objects go into.</summary>
    public Scene Active { get; set; }

    public IReadOnlyList<Scene> Loaded => _loaded;

    internal Scene Lasting { get; } = new("Lasting");

    /// <summary>Names a scene. What the builder makes belongs to that scene.</summary>
    public void Register(string name, Action builder) => _builders[name] = builder;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    public Scene? Find(string name) => _loaded.Find(scene => scene.Name == name);

    /// <summary>Loads at once.</summary>
    public Scene Load(string name, SceneMode mode = SceneMode.Single) => Build(name, Builder(name), mode);

    /// <summary>Loads at the start of the next frame in which activation is allowed.</summary>
    public SceneOperation LoadAsync(string name, SceneMode mode = SceneMode.Single)
    {
        Action builder = Builder(name);
        return Queue(() => Build(name, builder, mode));
    }

    /// <summary>Unloads at the start of the next frame; null when no such scene is loaded.</summary>
    public SceneOperation? UnloadAsync(string name) => Find(name) is { } scene ? Queue(() => Unload(scene)) : null;

    public void Unload(Scene scene)
    {
        if (!_loaded.Contains(scene))
        {
            return;
        }

        scene.TearDown();
        _loaded.Remove(scene);
        Active = Active == scene ? _loaded.FirstOrDefault() ?? Open("") : Active;
        Log.Guard(() => SceneUnloaded?.Invoke(scene));
    }

    internal IEnumerable<Transform> ActiveTransforms() => _loaded.Append(Lasting)
        .SelectMany(scene => scene.RootTransforms)
        .Where(root => root.Owner.ActiveInHierarchy)
        .SelectMany(root => root.SelfAndDescendants(includeInactive: false));

    internal void Advance()
    {
        if (_operations.Count > 0)
        {
            Array.ForEach([.. _operations], operation => operation.Advance());
            _operations.RemoveAll(operation => operation.IsDone);
        }
    }

    internal void TearDownAll()
    {
        UnloadAll();
        Lasting.TearDown();
        UnloadAll();
    }

    // Newest first: an added scene may use the managers of the one below it while it goes.
    private void UnloadAll()
    {
        Active = _loaded[0];
        Array.ForEach([.. Enumerable.Reverse(_loaded)], Unload);
    }

    private Action Builder(string name) =>
        _builders.GetValueOrDefault(name) ?? throw new ArgumentException($"There is no scene \"{name}\".", nameof(name));

    private Scene Open(string name)
    {
        _loaded.Add(new Scene(name));
        return _loaded[^1];
    }

    private SceneOperation Queue(Action work)
    {
        _operations.Add(new SceneOperation(work));
        return _operations[^1];
    }

    private Scene Build(string name, Action builder, SceneMode mode)
    {
        if (mode == SceneMode.Single)
        {
            UnloadAll();
            _loaded.ForEach(leftover => leftover.TearDown());
            _loaded.Clear();
        }

        Scene before = Active;
        Scene scene = Active = Open(name);
        try
        {
            builder();
        }
        finally
        {
            Active = mode == SceneMode.Additive && before.IsLoaded ? before : scene;
        }

        Log.Guard(() => SceneLoaded?.Invoke(scene));
        return scene;
    }
}
