/*
 * Maps each kind name to the code that stores and remakes one type of component. The static
 * constructor fills a shared table, which Register may extend later; PackageWriter looks entries
 * up by type and calls Write, while PackageReader walks them in table order and calls Add. Both
 * delegates run the same exchange function, so a member's name is given once for both directions.
 * Steps that must happen only on reading, such as binding bones, test IsReading.
 */
namespace Velto.Vrm;

/// <summary>The only components that a package can hold. A file picks entries by their kinds and never names a type.</summary>
public static class PackageComponents
{
    /// <summary>
    /// Its order is the order in which components are made. Setting a kind that exists replaces the
    /// entry in its old place, so the kinds that rely on it still come later. The table is guarded
    /// by a lock on itself.
    /// </summary>
    private static readonly OrderedDictionary<string, Entry> Table = [];

    /// <summary>
    /// Runs before the first outside call to Register, so the built-in kinds come ahead of added
    /// ones. Kinds that others refer to go first: springCollider before springColliderGroup, and
    /// springJoint before springs.
    /// </summary>
    static PackageComponents()
    {
        RegisterPhysics();
        RegisterSprings();
        RegisterConstraints();
        RegisterCloth();
        RegisterWorldText();
        Register<Light>("light", (light, fields) =>
        {
            light.Color = fields.Value("color", light.Color);
            light.Intensity = fields.Value("intensity", light.Intensity);
        });
        Register<Animator>("animator", (animator, fields) =>
        {
            ExchangeBones(animator, fields);
            PackageAnimation.Exchange(animator, fields);
        });
        Register<Lifetime>("lifetime", (lifetime, fields) => lifetime.Seconds = fields.Value("seconds", lifetime.Seconds));
        Register<AudioSource>("audioSource", PackageSound.Exchange);
    }

    /// <summary>
    /// A copy made under the lock, so a caller can loop over it while another thread registers a
    /// kind.
    /// </summary>
    internal static Entry[] Entries
    {
        get
        {
            lock (Table)
            {
                return [.. Table.Values];
            }
        }
    }

    /// <summary>
    /// Adds a kind, or replaces the one of that name. Kinds are made in the order of the table, each with its values in place before its
    /// creation call; so a component may refer to renderers and to components of earlier kinds.
    /// </summary>
    /// <param name="exchange">Passes each stored member through the fields, for writing and reading alike.</param>
    public static void Register<T>(string kind, Action<T, ComponentFields> exchange)
        where T : Component, new()
    {
        lock (Table)
        {
            // The cast in the write delegate holds because the writer picks an entry by the
            // component's exact type.
            Table[kind] = new Entry(
                kind,
                typeof(T),
                (component, fields) => exchange((T)component, fields),
                (owner, fields) => owner.Add<T>(component =>
                {
                    // Read here and not in the exchange, since PackageWriter stores this switch
                    // itself; a file without it gives an enabled component.
                    component.Enabled = fields.Value("enabled", true);
                    exchange(component, fields);
                }));
        }
    }

    private static void RegisterPhysics()
    {
        RegisterCollider<SphereCollider>("sphereCollider", (sphere, fields) => sphere.Radius = fields.Value("radius", sphere.Radius));
        RegisterCollider<BoxCollider>("boxCollider", (box, fields) => box.Size = fields.Value("size", box.Size));
        RegisterCollider<CapsuleCollider>("capsuleCollider", (capsule, fields) =>
        {
            capsule.Radius = fields.Value("radius", capsule.Radius);
            capsule.Height = fields.Value("height", capsule.Height);
            capsule.Axis = fields.Choice("axis", capsule.Axis);
        });
        Register<RigidBody>("rigidBody", (body, fields) =>
        {
            body.Mass = fields.Value("mass", body.Mass);
            body.Drag = fields.Value("drag", body.Drag);
            body.AngularDrag = fields.Value("angularDrag", body.AngularDrag);
            // Keeps a file's value within 0 to 1: 1.5 becomes 1.
            body.Bounciness = Maths.Clamp01(fields.Value("bounciness", body.Bounciness));
            body.UseGravity = fields.Value("useGravity", body.UseGravity);
            body.IsKinematic = fields.Value("isKinematic", body.IsKinematic);
        });
    }

    /// <summary>
    /// Passes the members common to colliders ahead of the shape's own, so a shape function handles
    /// only its dimensions.
    /// </summary>
    private static void RegisterCollider<T>(string kind, Action<T, ComponentFields> shape)
        where T : Collider, new() => Register<T>(kind, (collider, fields) =>
        {
            collider.Center = fields.Value("center", collider.Center);
            collider.IsTrigger = fields.Value("isTrigger", collider.IsTrigger);
            shape(collider, fields);
        });

    private static void RegisterSprings()
    {
        Register<SpringCollider>("springCollider", (collider, fields) =>
        {
            collider.Shape = fields.Choice("shape", collider.Shape);
            collider.Offset = fields.Value("offset", collider.Offset);
            collider.Tail = fields.Value("tail", collider.Tail);
            collider.Radius = fields.Value("radius", collider.Radius);
        });
        Register<SpringColliderGroup>("springColliderGroup", (group, fields) => fields.Components("colliders", group.Colliders));
        Register<SpringJoint>("springJoint", (joint, fields) =>
        {
            joint.Stiffness = fields.Value("stiffness", joint.Stiffness);
            joint.GravityPower = fields.Value("gravityPower", joint.GravityPower);
            joint.GravityDirection = fields.Value("gravityDirection", joint.GravityDirection);
            joint.Drag = fields.Value("drag", joint.Drag);
            joint.Radius = fields.Value("radius", joint.Radius);
        });
        // Each spring is a record with fields of its own, so its members go through inner; the
        // outer fields belong to the set itself.
        Register<SpringSet>("springs", (set, fields) => fields.Records("springs", set.Springs, (spring, inner) =>
        {
            spring.Name = inner.Value("name", spring.Name);
            spring.Center = inner.Node("center", spring.Center);
            inner.Components("joints", spring.Joints);
            inner.Components("colliderGroups", spring.ColliderGroups);
        }));
    }

    private static void RegisterConstraints()
    {
        Register<NodeConstraint>("constraint", (constraint, fields) =>
        {
            constraint.Axis = fields.Value("axis", constraint.Axis);
            constraint.Weight = fields.Value("weight", constraint.Weight);
            ConstraintKind follows = fields.Choice("follows", constraint.Kind);
            // Node is called before IsReading is tested, so that writing stores the source too.
            // Follow takes the kind and the source together, so both are read first, and without a
            // source it is not called.
            if (fields.Node("source", constraint.Source) is { } source && fields.IsReading)
            {
                constraint.Follow(follows, source);
            }
        });
        // List order matters here, since ConstraintSet applies the constraints in it.
        Register<ConstraintSet>("constraints", (set, fields) => fields.Components("constraints", set.Constraints));
    }

    private static void RegisterCloth()
    {
        Register<ClothCollider>("clothCollider", (collider, fields) =>
        {
            collider.Type = fields.Choice("shape", collider.Type);
            collider.Center = fields.Value("center", collider.Center);
            collider.Size = fields.Value("size", collider.Size);
        });
        Register<Cloth>("cloth", (cloth, fields) =>
        {
            fields.Nodes("roots", cloth.Roots);
            fields.Components("colliders", cloth.Colliders);
            cloth.Gravity = fields.Value("gravity", cloth.Gravity);
            cloth.Damping = fields.Value("damping", cloth.Damping);
            cloth.Stiffness = fields.Value("stiffness", cloth.Stiffness);
            cloth.Radius = fields.Value("radius", cloth.Radius);
        });
    }

    private static void RegisterWorldText()
    {
        Register<WidgetRect>("rect", (rect, fields) =>
            rect.SizeDelta = new Vector2(fields.Value("width", rect.SizeDelta.X), fields.Value("height", rect.SizeDelta.Y)));

        // Whatever it was written as, a package's canvas cannot cover the app's own screens or take their input.
        Register<Canvas>("worldCanvas", (canvas, _) => canvas.Mode = CanvasMode.World);
        Register<GroupAlpha>("groupAlpha", (group, fields) => group.Alpha = fields.Value("alpha", group.Alpha));
        Register<Label>("label", (label, fields) =>
        {
            label.Text = fields.Value("text", label.Text);
            label.Color = fields.Value("color", label.Color);
            // Held to 1 to 1000, and set before the shadow because the blur below is limited by
            // it.
            label.FontSize = Math.Clamp(fields.Value("fontSize", label.FontSize), 1, 1000);
            label.Bold = fields.Value("bold", label.Bold);
            label.Alignment = fields.Choice("alignment", label.Alignment);
            // A shadow is stored as two flat members: no shadow is written as a clear colour, and
            // an alpha of 0 is read as none. With a font size of 24, a blur of 40 becomes 24.
            Color glow = fields.Value("glow", label.Shadow?.Color ?? Color.Clear);
            float blur = fields.Value("blur", label.Shadow?.Blur ?? 0);
            label.Shadow = glow.A > 0 ? new Shadow(glow, Math.Clamp(blur, 0, label.FontSize)) : null;
        });
    }

    // The pose that a humanoid is written in becomes its rest pose.
    private static void ExchangeBones(Animator animator, ComponentFields fields)
    {
        // Each bone is stored as a node reference under its enum name, so renaming a HumanoidBone
        // member would lose that bone in files already written. A bone with no node is left out,
        // and an animator that has none passes through without being bound.
        var bones = new Dictionary<HumanoidBone, Transform>();
        foreach (HumanoidBone bone in HumanoidBones.ParentsFirst)
        {
            if (fields.Node(bone.ToString(), animator.GetBone(bone)) is { } node)
            {
                bones[bone] = node;
            }
        }

        if (fields.IsReading && bones.Count > 0)
        {
            animator.Bind(bones);
        }
    }

    /// <summary>
    /// Write fills the fields from a component; Add makes one on the owner from them.
    /// </summary>
    internal sealed record Entry(
        string Kind, Type Type, Action<Component, ComponentFields> Write, Action<SceneObject, ComponentFields> Add);
}
