namespace Velto.Engine;

public sealed partial class Transform
{
    private readonly List<Transform> _children = [];

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>The live list: copy it before moving or destroying children at once.</summary>
    public IReadOnlyList<Transform> Children => _children;

    /// <summary>The place among the siblings; a value past either end means that end.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (Siblings.Remove(this))
            {
                Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
            }
        }
    }

    private List<Transform> Siblings => Parent?._children ?? Owner.Scene.RootTransforms;

    /// <summary>Becomes the last child of <paramref name="parent"/>, or a root of its present scene for null.</summary>
    /// <param name="keepWorldPlace">Whether the object stays where it is in the world; otherwise it keeps its local values.</param>
    public void SetParent(Transform? parent, bool keepWorldPlace = true)
    {
        if (parent is not null && (!parent.IsAlive || parent.IsWithin(this)))
        {
            throw new InvalidOperationException($"{parent} cannot be the parent of {this}: it is destroyed or lies within it.");
        }

        if (parent == Parent || !IsAlive)
        {
            return;
        }

        (Vector3 position, Quaternion rotation, Vector3 scale) = (Position, Rotation, WorldScale);
        Relink(parent, Owner.Scene);
        if (keepWorldPlace)
        {
            SetPositionAndRotation(position, rotation);
            LocalScale = Vector3.One;
            LocalScale = scale / WorldScale;
        }

        Owner.RefreshActive();
    }

    public void MoveToLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The child at a path such as "Body/Face", active or not.</summary>
    public Transform? Find(string path) => path.Length == 0 ? this : Find(path, activeOnly: false);

    /// <summary>The first object of that name in this tree, depth first, active or not.</summary>
    public Transform? FindDeep(string name) => SelfAndDescendants().FirstOrDefault(each => each.Name == name);

    /// <summary>This and everything below it, depth first.</summary>
    public IEnumerable<Transform> SelfAndDescendants(bool includeInactive = true)
    {
        var pending = new Stack<Transform>([this]);
        while (pending.TryPop(out Transform? next))
        {
            yield return next;
            for (int i = next._children.Count - 1; i >= 0; i--)
            {
                if (includeInactive || next._children[i].Owner.ActiveInHierarchy)
                {
                    pending.Push(next._children[i]);
                }
            }
        }
    }

    internal Transform? Find(ReadOnlySpan<char> path, bool activeOnly)
    {
        foreach (Transform child in _children)
        {
            if (child.Match(path, activeOnly) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Follows a path that begins with this object's own name. Names may hold slashes themselves.</summary>
    internal Transform? Match(ReadOnlySpan<char> path, bool activeOnly)
    {
        if (!path.StartsWith(Name) || (activeOnly && !Owner.ActiveInHierarchy))
        {
            return null;
        }

        return path[Name.Length..] switch
        {
            [] => this,
            ['/', .. var rest] => Find(rest, activeOnly),
            _ => null,
        };
    }

    internal void Link(Transform? parent, Scene scene)
    {
        Parent = parent;
        Owner.RootScene = scene;
        Siblings.Add(this);
        MarkStale();
    }

    internal void Relink(Transform? parent, Scene scene)
    {
        Unlink();
        Link(parent, scene);
    }

    internal void Unlink()
    {
        Siblings.Remove(this);
        Parent = null;
        MarkStale();
    }
}
