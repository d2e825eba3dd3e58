namespace Velto.Drive;

/// <summary>A stand-in for one bone that starts with the model's own axes, so that it takes a dance's values as they are.</summary>
internal sealed class Ghost
{
    private readonly Transform _bone;

    /// <summary>The bone's rotation in the stand-in's axes.</summary>
    private readonly Quaternion _boneAxes;

    public Ghost(Transform bone, Transform parent, Quaternion modelRotation)
    {
        _bone = bone;
        Node = new SceneObject(bone.Name + BoneGhost.GhostSalt, parent).Transform;
        Node.SetPositionAndRotation(bone.Position, modelRotation);
        OriginalLocalPosition = Node.LocalPosition;
        _boneAxes = modelRotation.Inverted * bone.Rotation;
    }

    public Transform Node { get; }

    public Vector3 OriginalLocalPosition { get; }

    /// <summary>Puts the stand-in that far from where it started, in the dance's units.</summary>
    public void MoveTo(Vector3 position) => Node.LocalPosition = OriginalLocalPosition + position * OrvelVMDPlayer.DefaultBoneAmplifier;

    /// <summary>Takes the bone to the stand-in, turned by as much as the stand-in has turned since it was made.</summary>
    public void Transfer() => _bone.SetPositionAndRotation(Node.Position, Node.Rotation * _boneAxes);
}
