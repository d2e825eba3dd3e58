namespace Velto.Engine;

/// <summary>The description of a humanoid: its bones and their rest pose, a T-pose. It never changes, so copies share it.</summary>
public sealed class HumanoidRig
{
    private readonly RigBone?[] _byBone = new RigBone?[HumanoidBones.Count];

    private HumanoidRig(IReadOnlyList<RigBone> bones)
    {
        Bones = bones;
        foreach (RigBone bone in bones)
        {
            _byBone[(int)bone.Bone] = bone;
        }

        Problem = FindProblem();
    }

    /// <summary>The bones that the rig has, each one after its parent.</summary>
    public IReadOnlyList<RigBone> Bones { get; }

    /// <summary>Why the rig cannot be posed; null when it can.</summary>
    public string? Problem { get; }

    public bool IsValid => Problem is null;

    /// <summary>Whether it has every bone that a humanoid needs.</summary>
    public bool IsHuman => HumanoidBones.Required.All(bone => this[bone] is not null);

    /// <summary>The length that movements of the hips are measured in, so that a short avatar takes short steps.</summary>
    public float HipsHeight => this[HumanoidBone.Hips] is { Position.Y: > 0.01f } hips ? hips.Position.Y : 1;

    public RigBone? this[HumanoidBone bone] => (uint)bone < HumanoidBones.Count ? _byBone[(int)bone] : null;

    /// <summary>Describes the bones as they stand now.</summary>
    public static HumanoidRig Capture(Transform root, IReadOnlyDictionary<HumanoidBone, Transform> bones)
    {
        Dictionary<Transform, HumanoidBone> roles = bones.DistinctBy(pair => pair.Value).ToDictionary(pair => pair.Value, pair => pair.Key);
        var described = new List<RigBone>();
        Describe(root, null, Matrix4x4.Identity, Quaternion.Identity);
        return new HumanoidRig(described);

        // Local values are composed by hand: going through world space would lose precision far from the origin.
        void Describe(Transform parent, HumanoidBone? above, Matrix4x4 parentToRoot, Quaternion parentRotation)
        {
            foreach (Transform child in parent.Children)
            {
                Matrix4x4 toRoot = Matrix4x4.CreateScale(child.LocalScale) * Matrix4x4.CreateFromQuaternion(child.LocalRotation)
                    * Matrix4x4.CreateTranslation(child.LocalPosition) * parentToRoot;
                Quaternion rotation = parentRotation * child.LocalRotation;
                bool isBone = roles.TryGetValue(child, out HumanoidBone role);
                if (isBone)
                {
                    described.Add(new RigBone(role, child.Owner.Name, above, toRoot.Translation, Quaternion.Normalize(rotation))
                    {
                        LocalPosition = child.LocalPosition,
                        LocalRotation = child.LocalRotation,
                    });
                }

                Describe(child, isBone ? role : above, toRoot, rotation);
            }
        }
    }

    /// <summary>Makes an empty object for each of the bones under the root, in the rest pose and with nothing in between.</summary>
    public Dictionary<HumanoidBone, Transform> BuildSkeleton(Transform root, IEnumerable<RigBone> bones)
    {
        var made = new Dictionary<HumanoidBone, Transform>();
        foreach (RigBone bone in bones)
        {
            RigBone? above = Ancestors(bone).FirstOrDefault(ancestor => made.ContainsKey(ancestor.Bone));
            Quaternion toParent = above?.Rotation.Inverted ?? Quaternion.Identity;
            Transform transform = new SceneObject(bone.Name, above is null ? root : made[above.Bone]).Transform;
            transform.LocalPosition = toParent * (bone.Position - (above?.Position ?? Vector3.Zero));
            transform.LocalRotation = toParent * bone.Rotation;
            made[bone.Bone] = transform;
        }

        return made;
    }

    /// <summary>The same rig with every bone along the root's axes and named after its role.</summary>
    public HumanoidRig Normalized() => new(
    [
        .. Bones.Select(bone => new RigBone(bone.Bone, bone.Bone.ToString(), bone.Parent, bone.Position, Quaternion.Identity)
        {
            LocalPosition = bone.Position - (bone.Parent is { } parent ? this[parent]!.Position : Vector3.Zero),
        }),
    ]);

    private IEnumerable<RigBone> Ancestors(RigBone bone) =>
        bone.Parent is { } parent ? Ancestors(this[parent]!).Prepend(this[parent]!) : [];

    private string? FindProblem()
    {
        if (!IsHuman)
        {
            return $"the bone {HumanoidBones.Required.First(bone => this[bone] is null)} is missing";
        }

        RigBone? stray = Bones.FirstOrDefault(bone => (bone.Parent is null) != (bone.Bone == HumanoidBone.Hips));
        return stray is null ? null : $"the bone {stray.Bone} does not hang from the hips";
    }
}
