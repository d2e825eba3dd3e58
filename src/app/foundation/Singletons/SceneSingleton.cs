namespace Velto.Base;

/// <summary>A manager that lives on its family's root object, dies with the scene, and is made again at its next use.</summary>
public abstract class SceneSingleton<T> : Component where T : Component, new()
{
    private static SceneObject? _root;
    private static T? _instance;

    /// <summary>The manager if it exists now, for teardown code that must not bring it back.</summary>
    public static T? Existing => _instance is { IsAlive: true } ? _instance : null;

    protected static T InstanceOn(string rootName)
    {
        SceneObject root = Root(rootName);
        return Existing ?? (_instance = root.GetOrAdd<T>());
    }

    protected static SceneObject Root(string name) =>
        _root is { IsAlive: true } ? _root : _root = SceneObject.Find(name) ?? new SceneObject(name);

    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }
}
