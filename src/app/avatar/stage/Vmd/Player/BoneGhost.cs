using static Velto.Drive.BoneNames;

namespace Velto.Drive;

/// <summary>A skeleton of <see cref="Ghost"/>s in the hierarchy that dances are made for. Its first pose is their zero.</summary>
internal sealed class BoneGhost
{
    public const string GhostSalt = "Ghost";

    private readonly Transform _root;
    private readonly Transform _parentOfAll;
    private readonly Transform _rootGhost;
    private readonly (Vector3 Position, Quaternion Rotation) _parentOfAllAtStart;

    public BoneGhost(Animator rig, IReadOnlyDictionary<BoneNames, Transform> bones)
    {
        (_root, _parentOfAll) = (rig.Transform, bones[全ての親]);
        _parentOfAllAtStart = (_parentOfAll.LocalPosition, _parentOfAll.LocalRotation);
        ParentOfAllGhost = new SceneObject(nameof(ParentOfAllGhost), _root).Transform;
        _rootGhost = ChainGhostOf(_parentOfAll);

        GhostDictionary[センター] = new Ghost(bones[センター], _parentOfAll, _root.Rotation);
        foreach (DanceBones.Row row in DanceBones.Upper.Concat(DanceBones.Lower))
        {
            Ghost? parent = row.Parents.Select(name => GhostDictionary.GetValueOrDefault(name)).FirstOrDefault(ghost => ghost is not null);
            if (parent is not null && bones.TryGetValue(row.Name, out Transform? bone))
            {
                GhostDictionary[row.Name] = new Ghost(bone, parent.Node, _root.Rotation);
            }
        }
    }

    /// <summary>Each after its parent, so that no bone is moved again once it has been put in its place.</summary>
    public OrderedDictionary<BoneNames, Ghost> GhostDictionary { get; } = [];

    /// <summary>Its local pose moves the whole dancer.</summary>
    public Transform ParentOfAllGhost { get; }

    /// <summary>Moves the object that the hips hang from.</summary>
    public void GhostParentOfAll()
    {
        if (_parentOfAll != _root)
        {
            _parentOfAll.SetPositionAndRotation(_rootGhost.Position, _rootGhost.Rotation);
            return;
        }

        // The ghost hangs from the root itself and goes along with it, so only its local pose can be trusted.
        (Vector3 position, Quaternion rotation) = _parentOfAllAtStart;
        _root.LocalPosition = position + rotation * (ParentOfAllGhost.LocalPosition * _root.LocalScale);
        _root.LocalRotation = rotation * ParentOfAllGhost.LocalRotation;
    }

    public void GhostAllChildren()
    {
        foreach (Ghost ghost in GhostDictionary.Values)
        {
            ghost.Transfer();
        }
    }

    /// <summary>Removes the ghosts. A dancer that they carried off is brought back, or the next dance would start there.</summary>
    public void Destroy()
    {
        if (ParentOfAllGhost.LocalPosition != Vector3.Zero || ParentOfAllGhost.LocalRotation != Quaternion.Identity)
        {
            (_parentOfAll.LocalPosition, _parentOfAll.LocalRotation) = _parentOfAllAtStart;
        }

        ParentOfAllGhost.Owner.DestroyNow();
        GhostDictionary[センター].Node.Owner.DestroyNow();
    }

    private Transform ChainGhostOf(Transform node)
    {
        if (node == _root)
        {
            return ParentOfAllGhost;
        }

        Transform ghost = new SceneObject(node.Name + GhostSalt, ChainGhostOf(node.Parent!)).Transform;
        ghost.SetPositionAndRotation(node.Position, node.Rotation);
        return ghost;
    }
}
