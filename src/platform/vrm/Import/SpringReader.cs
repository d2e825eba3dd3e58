/*
 * Creates collider, group and joint components on the placed nodes and records the groups and
 * springs on the VrmInstance. Read picks the 0.x or the 1.0 layout, and both hand their results to
 * AddGroup and AddSpring. Groups must be added before springs, because a spring refers to a group
 * by its place in the instance's list. Three running totals hold the whole file, not just one
 * spring, to the limits.
 */
namespace Velto.Vrm;

/// <summary>Reads a file's springs and their colliders. The branching trees of VRM 0.x become chains like those of 1.0.</summary>
internal sealed class SpringReader
{
    /// <summary>VRM 0.x swings a last bone too, as if it were this many metres long.</summary>
    private const float OldTipLength = 0.07f;

    private readonly PlacedModel _placed;
    private readonly VrmInstance _instance;
    private int _listedColliders;
    private int _joints;
    /// <summary>
    /// A long, because it sums products of joints and colliders.
    /// </summary>
    private long _collisionTests;

    private SpringReader(PlacedModel placed, VrmInstance instance) => (_placed, _instance) = (placed, instance);

    public static void Read(PlacedModel placed, VrmInstance instance)
    {
        var reader = new SpringReader(placed, instance);
        if (placed.Data.OldVrm.Exists)
        {
            reader.ReadOld(placed.Data.OldVrm["secondaryAnimation"]);
        }
        else
        {
            reader.Read(placed.Data.Json["extensions"]["VRMC_springBone"]);
        }
    }

    private void Read(JsonView json)
    {
        // Checked before the next line adds a component for each entry.
        ModelLimits.Check(json["colliders"].Count, ModelLimits.SpringColliders, "spring colliders");
        SpringCollider[] colliders = [.. json["colliders"].Items.Select(ReadCollider)];
        foreach (JsonView group in json["colliderGroups"].Items)
        {
            // 1.0 groups belong to no node, so they sit on the root and pick from the colliders
            // made above.
            AddGroup(_placed.Root, group["colliders"], index => Pick(colliders, index));
        }

        foreach (JsonView spring in json["springs"].Items)
        {
            AddSpring(spring["name"].Text(), spring, [.. spring["joints"].Items.Select(ReadJoint)]);
        }
    }

    private SpringCollider ReadCollider(JsonView json) => _placed.Node(json["node"]).Owner.Add<SpringCollider>(collider =>
    {
        collider.Shape = json["shape"]["capsule"].Exists ? SpringColliderShape.Capsule : SpringColliderShape.Sphere;
        JsonView shape = json["shape"][collider.Shape == SpringColliderShape.Capsule ? "capsule" : "sphere"];
        collider.Offset = _placed.Data.Axes.Convert(shape["offset"].Vector3());
        collider.Tail = _placed.Data.Axes.Convert(shape["tail"].Vector3());
        collider.Radius = shape["radius"].Float();
    });

    private SpringJoint ReadJoint(JsonView json)
    {
        // A node has a single joint: if two springs list it they share the component, and the
        // settings read last stay.
        SpringJoint joint = _placed.Node(json["node"]).Owner.GetOrAdd<SpringJoint>();
        SetUp(joint, json, json["stiffness"], _placed.Data.Axes.Convert(json["gravityDir"].Vector3(Vector3.Down)));
        return joint;
    }

    // Vectors in the 0.x description, unlike its nodes, are written in the engine's axes already.
    private void ReadOld(JsonView json)
    {
        foreach (JsonView group in json["colliderGroups"].Items)
        {
            // In 0.x a group hangs on a node and describes its own colliders; without a usable
            // node both go to the root.
            SceneObject owner = _placed.Find(group["node"])?.Owner ?? _placed.Root;
            AddGroup(owner, group["colliders"], ball => owner.Add<SpringCollider>(collider =>
                (collider.Offset, collider.Radius) = (ball["offset"].Vector3(), ball["radius"].Float())));
        }

        foreach (JsonView group in json["boneGroups"].Items)
        {
            // Bones that are absent or not placed are passed over.
            foreach (Transform root in group["bones"].Items.Select(_placed.Find).OfType<Transform>())
            {
                AddOldChains(root, group);
            }
        }
    }

    // A chain follows first children; every other child starts a chain of its own, after the one it hangs from.
    private void AddOldChains(Transform root, JsonView group)
    {
        List<Transform> chain = [];
        // A node that already has a joint ends the walk, so roots that overlap, or a root listed
        // twice, do not put the same bones into two chains.
        for (Transform? node = root; node is not null && node.Owner.Get<SpringJoint>() is null; node = node.Children.FirstOrDefault())
        {
            chain.Add(node);
        }

        if (chain.Count == 0)
        {
            return;
        }

        // Gathered before the end is added to the chain: that end may be a node of an earlier
        // chain, whose side children are not this chain's to start.
        Transform[] branches = [.. chain.SelectMany(node => node.Children.Skip(1))];
        // For a root A with children B and C, both without children, the chain is A, B and a new
        // B_end; C then starts its own chain and gets C_end.
        chain.Add(chain[^1].Children.FirstOrDefault() ?? AddTip(chain[^1]));
        // An end that already has a joint keeps the settings of its own chain.
        List<SpringJoint> joints = chain.ConvertAll(node => node.Owner.Get<SpringJoint>() ?? node.Owner.Add<SpringJoint>(joint =>
            SetUp(joint, group, group["stiffiness"], group["gravityDir"].Vector3(Vector3.Down))));
        AddSpring(group["comment"].Text(), group, joints);
        Array.ForEach(branches, branch => AddOldChains(branch, group));
    }

    private static Transform AddTip(Transform last)
    {
        Transform tip = new SceneObject($"{last.Name}_end", last).Transform;
        // The tip continues the line from parent to last bone: with these at heights 1.0 and 1.2,
        // it lands at 1.27.
        tip.Position = last.Position + (last.Position - last.Parent!.Position).Normalized * OldTipLength;
        return tip;
    }

    /// <summary>
    /// Stiffness and gravity direction come in separately because the two formats spell the one and
    /// orient the other differently. Missing stiffness counts as 1 and missing drag as 0.5.
    /// </summary>
    private static void SetUp(SpringJoint joint, JsonView json, JsonView stiffness, Vector3 gravityDirection)
    {
        joint.Stiffness = stiffness.Float(1);
        joint.GravityDirection = gravityDirection;
        joint.GravityPower = json["gravityPower"].Float();
        joint.Drag = Maths.Clamp01(json["dragForce"].Float(0.5f));
        joint.Radius = json["hitRadius"].Float();
    }

    private void AddGroup(SceneObject owner, JsonView members, Func<JsonView, SpringCollider> colliderOf)
    {
        // The extra 1 makes empty groups count too. The check precedes the Add, so 0.x colliders,
        // which colliderOf creates, are not made once the limit is passed.
        ModelLimits.Check(_listedColliders += members.Count + 1, ModelLimits.SpringColliders, "spring colliders");
        _instance.ColliderGroups.Add(owner.Add<SpringColliderGroup>(group => group.Colliders.AddRange(members.Items.Select(colliderOf))));
    }

    private void AddSpring(string name, JsonView json, List<SpringJoint> joints)
    {
        var spring = new Spring { Name = name, Center = _placed.Find(json["center"]) };
        spring.Joints.AddRange(joints);

        // Exporters of 0.x files leave references to groups that were deleted.
        spring.ColliderGroups.AddRange(json["colliderGroups"].Items
            .Select(index => _instance.ColliderGroups.ElementAtOrDefault(index.Int(-1))).OfType<SpringColliderGroup>().Distinct());

        // Counts each reference as well as the colliders behind it, so long lists of repeated or
        // dead references also use up the limit.
        int colliders = json["colliderGroups"].Count + spring.ColliderGroups.Sum(group => group.Colliders.Count);
        ModelLimits.Check(_joints += joints.Count + 1, ModelLimits.Nodes, "spring joints");
        // With 4 joints and 2 groups of 3 colliders each, this adds (4 + 1) * (2 + 6) = 40. The
        // long 1 keeps the product from overflowing.
        ModelLimits.Check(_collisionTests += (joints.Count + 1L) * colliders, ModelLimits.SpringCollisionTests, "springs and colliders");
        _instance.Springs.Add(spring);
    }

    /// <summary>
    /// Unlike a spring's reference to a missing group, a group's reference to a missing collider
    /// fails the import; an absent index becomes -1 and fails too.
    /// </summary>
    private static SpringCollider Pick(SpringCollider[] colliders, JsonView index) =>
        colliders.ElementAtOrDefault(index.Int(-1))
            ?? throw new ModelFormatException("A group lists a spring collider that the file does not have.");
}
