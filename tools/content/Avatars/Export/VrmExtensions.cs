/*
 * Builds the object trees for the VRM parts of the file: the avatar description, the springs with
 * their colliders, and the roll constraint of a single node. VrmWriter passes in the same joint
 * list that it writes its nodes from, so a position in that list is a node index, and mesh nodes
 * follow at joints.Count plus the mesh's index. Reordering the nodes there would break the
 * references made here. Lengths come in as millimetres and leave multiplied by VrmWriter.Metres.
 */
namespace Velto.Content.Avatars;

/// <summary>Describes what VRM adds to glTF: the humanoid, expressions, gaze, constraints and springs.</summary>
internal sealed class VrmExtensions(AvatarModel model, List<Joint> joints)
{
    /// <summary>
    /// Keys are VRM's preset names. Shapes are matched by exact name in Expression, so a renamed
    /// shape drops out of its expressions without an error.
    /// </summary>
    private static readonly Dictionary<string, (string Shape, float Weight)[]> Presets = new()
    {
        ["aa"] = [("Fcl_MTH_A", 1)],
        ["ih"] = [("Fcl_MTH_I", 1)],
        ["ou"] = [("Fcl_MTH_U", 1)],
        ["ee"] = [("Fcl_MTH_E", 1)],
        ["oh"] = [("Fcl_MTH_O", 1)],
        ["blink"] = [("Fcl_EYE_Close_L", 1), ("Fcl_EYE_Close_R", 1)],
        ["blinkLeft"] = [("Fcl_EYE_Close_L", 1)],
        ["blinkRight"] = [("Fcl_EYE_Close_R", 1)],
        ["happy"] = [("Fcl_EYE_Joy_L", 1), ("Fcl_EYE_Joy_R", 1), ("Fcl_BRW_Fun", 0.5f), ("Fcl_MTH_Fun", 1), ("Fcl_MTH_A", 0.7f)],
        ["angry"] = [("Fcl_BRW_Angry", 1), ("Fcl_EYE_Angry", 1), ("mouthFrownLeft", 1), ("mouthFrownRight", 1)],
        ["sad"] = [("Fcl_BRW_Sorrow", 1), ("Fcl_EYE_Sorrow", 1), ("mouthFrownLeft", 0.8f), ("mouthFrownRight", 0.8f)],
        ["relaxed"] = [("Fcl_MTH_Fun", 1), ("cheekSquintLeft", 0.8f), ("cheekSquintRight", 0.8f)],
        ["surprised"] = [("Fcl_BRW_Fun", 1), ("eyeWideLeft", 1), ("eyeWideRight", 1), ("Fcl_MTH_O", 0.9f)],
    };

    /// <summary>
    /// Bones with a Roll stay out of the humanoid, since Constraint drives them. The rest must bear
    /// VRM's bone names with a capital first letter: "LeftEye" is written as "leftEye".
    /// </summary>
    public object Avatar(int? thumbnail) => new
    {
        specVersion = "1.0",
        meta = new
        {
            name = model.Name,
            authors = new[] { "Velto" },
            licenseUrl = "https://vrm.dev/licenses/1.0/",
            avatarPermission = "everyone",
            commercialUsage = "corporation",
            thumbnailImage = thumbnail,
        },
        humanoid = new
        {
            humanBones = model.Bones.Where(joint => joint.Roll is null).ToDictionary(
                joint => char.ToLowerInvariant(joint.Name[0]) + joint.Name[1..], joint => new { node = Node(joint.Name) }),
        },
        lookAt = LookAt(),
        expressions = new { preset = Presets.ToDictionary(preset => preset.Key, preset => Expression(preset.Value)) },
    };

    /// <summary>
    /// All colliders share one group, number 0, which Spring refers to. Without colliders there is
    /// no group, and both places give null.
    /// </summary>
    public object Springs() => new
    {
        specVersion = "1.0",
        colliders = NoneIfEmpty(model.Colliders.Select(Collider)),
        colliderGroups = model.Colliders.Count > 0 ? new[] { new { colliders = model.Colliders.Select((_, i) => i) } } : null,
        springs = NoneIfEmpty(model.Springs.Select(Spring)),
    };

    /// <summary>The extensions of a joint's node; null for most.</summary>
    public object? Constraint(Joint joint) => joint.Roll is var (source, weight)
        ? new
        {
            VRMC_node_constraint = new
            {
                specVersion = "1.0",
                constraint = new { roll = new { source = Node(source), rollAxis = "X", weight } },
            },
        }
        : null;

    /// <summary>glTF allows no empty lists.</summary>
    private static object[]? NoneIfEmpty(IEnumerable<object> items) => items.ToArray() is { Length: > 0 } list ? list : null;

    /// <summary>
    /// Returns -1 for an unknown name, and Offset would then throw, so names must come from the
    /// joint list.
    /// </summary>
    private int Node(string bone) => joints.FindIndex(joint => joint.Name == bone);

    /// <summary>
    /// Subtracting positions is enough because joints are written without rotation. A point 50 mm
    /// above its bone gives a y of 0.05.
    /// </summary>
    private float[] Offset(string bone, Vector3 point) => GlbBuffer.Numbers((point - joints[Node(bone)].Position) * VrmWriter.Metres);

    private object LookAt()
    {
        // Degrees in and out: a target 45 degrees aside turns the eye bone by 30, one 22.5 aside
        // by 15.
        var sideways = new { inputMaxValue = 45, outputScale = 30 };
        var upright = new { inputMaxValue = 45, outputScale = 18 };
        // Setting X to 0 moves the left eye's place to the middle of the face, so that the gaze
        // starts between the eyes.
        return new
        {
            type = "bone",
            offsetFromHeadBone = Offset("Head", joints[Node("LeftEye")].Position with { X = 0 }),
            rangeMapHorizontalInner = sideways,
            rangeMapHorizontalOuter = sideways,
            rangeMapVerticalDown = upright,
            rangeMapVerticalUp = upright,
        };
    }

    /// <summary>
    /// Searches all meshes for each bind, so a shape found in two meshes gives two entries. The
    /// index is the shape's place in its mesh, which is also the order in which VrmWriter writes
    /// the targets.
    /// </summary>
    private object Expression((string Shape, float Weight)[] binds) => new
    {
        morphTargetBinds = NoneIfEmpty(
            from bind in binds
            from mesh in model.Meshes.Index()
            from shape in mesh.Item.Shapes.Index()
            where shape.Item.Name == bind.Shape
            select new { node = joints.Count + mesh.Index, index = shape.Index, weight = bind.Weight }),
    };

    private object Collider(SpringCollider collider)
    {
        (float[] offset, float[] tail) = (Offset(collider.Bone, collider.From), Offset(collider.Bone, collider.To));
        float radius = collider.Radius * VrmWriter.Metres;
        // Equal ends make a sphere; otherwise the tail, measured from the same bone as the offset,
        // makes a capsule.
        object shape = collider.From == collider.To
            ? new { sphere = new { offset, radius } }
            : new { capsule = new { offset, radius, tail } };
        return new { node = Node(collider.Bone), shape };
    }

    /// <summary>
    /// The chain's joints all get the same swing settings, of which the radius alone is a length
    /// and needs scaling.
    /// </summary>
    private object Spring(SpringChain chain) => new
    {
        name = chain.Name,
        colliderGroups = model.Colliders.Count > 0 ? new[] { 0 } : null,
        joints = chain.Joints.Select(joint => new
        {
            node = Node(joint.Name),
            hitRadius = chain.Swing.Radius * VrmWriter.Metres,
            stiffness = chain.Swing.Stiffness,
            gravityPower = chain.Swing.Gravity,
            gravityDir = new[] { 0, -1, 0 },
            dragForce = chain.Swing.Drag,
        }),
    };
}
