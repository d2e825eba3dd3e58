namespace Velto.Engine;

/// <summary>A named node of a scene that carries components.</summary>
public sealed partial class SceneObject
{
    private bool _dying;

    /// <summary>Makes an active object at the origin of its parent, or a root of the active scene.</summary>
    public SceneObject(string name = "Object", Transform? parent = null)
    {
        if (parent is { IsAlive: false })
        {
            throw new InvalidOperationException($"The parent of {name} is destroyed.");
        }

        Name = name;
        World = World.Current;
        RootScene = World.Scenes.Active;
        Transform = new Transform(this);
        Transform.Link(parent, RootScene);
        ActiveInHierarchy = parent?.Owner.ActiveInHierarchy ?? true;
    }

    public string Name { get; set; }

    /// <summary>0..31; see <see cref="Layers"/>.</summary>
    public int Layer { get; set; }

    public string Tag { get; set; } = "";

    public Transform Transform { get; }

    public bool IsAlive { get; private set; } = true;

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Whether this object and all above it are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public Scene Scene => Transform.Root.Owner.RootScene;

    internal World World { get; }

    /// <summary>The scene of this object while it is a root.</summary>
    internal Scene RootScene { get; set; }

    /// <summary>The first active object with that name, or at a path such as "Canvas/Title" that may start at any depth.</summary>
    public static SceneObject? Find(string path) =>
        World.Current.Scenes.ActiveTransforms().Select(each => each.Match(path, activeOnly: true)).FirstOrDefault(found => found is not null)?.Owner;

    /// <summary>The first component of that type on any active object.</summary>
    public static T? FindComponent<T>() where T : class =>
        World.Current.Components<T>().FirstOrDefault(each => (each as Component)!.Owner.ActiveInHierarchy);

    /// <summary>Switching an object off also ends its routines and those of everything below it.</summary>
    public void SetActive(bool active)
    {
        if (IsAlive)
        {
            ActiveSelf = active;
            RefreshActive();
        }
    }

    /// <summary>Makes this a root that no scene load tears down.</summary>
    public void KeepAcrossScenes() => MoveToScene(World.Scenes.Lasting);

    public void MoveToScene(Scene scene)
    {
        Transform.SetParent(null);
        Transform.Relink(null, scene);
    }

    /// <summary>A copy of this tree with the same names and local values. See <see cref="CopiedOnCloneAttribute"/> for what is copied.</summary>
    public SceneObject Clone(Transform? parent = null) => Cloner.Clone(this, parent);

    /// <summary>Destroys the tree at the end of the frame, or of the first frame after the delay.</summary>
    public void Destroy(float delaySeconds = 0) => World.DestroyLater(DestroyNow, delaySeconds);

    /// <summary>Destroys the tree at once. All of it is switched off first, and is still whole during the destroy calls.</summary>
    public void DestroyNow()
    {
        if (_dying)
        {
            return;
        }

        SceneObject[] tree = [.. Transform.SelfAndDescendants().Select(each => each.Owner)];
        Array.ForEach(tree, each => each._dying = true);
        RefreshActive();
        Component[] components = [.. tree.SelectMany(each => each._components)];
        Array.ForEach(components, component => component.AnnounceDestruction());
        Array.ForEach(components, component => component.DestroyNow());

        // Read again, since a destroy call may have added a child.
        foreach (SceneObject each in tree.Union(Transform.SelfAndDescendants().Select(each => each.Owner)).Reverse())
        {
            each.Bury();
        }
    }

    public override string ToString() => Transform.ToString();

    internal void RefreshActive()
    {
        List<Component> affected = [];
        UpdateActiveFlags(affected);
        affected.ForEach(component => component.RefreshRunning());
    }

    // Flags first and calls afterwards, so that a component which is switched on finds its children active.
    private void UpdateActiveFlags(List<Component> affected)
    {
        bool active = ActiveSelf && !_dying && (Transform.Parent?.Owner.ActiveInHierarchy ?? true);
        if (active != ActiveInHierarchy)
        {
            ActiveInHierarchy = active;
            affected.AddRange(_components);
            foreach (Transform child in Transform.Children)
            {
                child.Owner.UpdateActiveFlags(affected);
            }
        }
    }

    private void Bury()
    {
        _dying = true;
        Array.ForEach([.. _components], component => component.DestroyNow());
        Transform.Unlink();
        IsAlive = ActiveInHierarchy = false;
    }
}
