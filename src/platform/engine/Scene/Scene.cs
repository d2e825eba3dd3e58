namespace Velto.Engine;

/// <summary>Objects that are loaded and torn down together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; private set; } = true;

    public SceneObject[] Roots => [.. RootTransforms.Select(root => root.Owner)];

    internal List<Transform> RootTransforms { get; } = [];

    internal void TearDown()
    {
        // A destroy call may make a singleton anew; that must not outlive the scene either.
        for (int round = 0; round < 8 && RootTransforms.Count > 0; round++)
        {
            Array.ForEach(Roots, root => root.DestroyNow());
        }

        IsLoaded = false;
    }
}
