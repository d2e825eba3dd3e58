namespace Velto.Vrm;

/// <summary>The components that make a VRM model move.</summary>
internal readonly record struct VrmParts(
    ControlRig Rig, List<NodeConstraint> Constraints, LookAt LookAt, ExpressionPlayer Expressions, SpringSet Springs);

/// <summary>
/// A VRM model, on its root object. The <see cref="Animator"/> beside it holds the control rig: pose that, and <see cref="Step"/>
/// carries the pose over to the skinned bones. Springs swing by themselves in every frame.
/// </summary>
public sealed class VrmInstance : Component
{
    private VrmParts _parts;

    /// <summary>The name that its author gave the model.</summary>
    public string Title { get; internal set; } = "";

    public Texture2D? Thumbnail { get; internal set; }

    /// <summary>Whether it makes a full step after every frame's updates. Switch it off to call <see cref="Step"/> yourself.</summary>
    public bool StepsItself { get; set; } = true;

    public LookAt LookAt => _parts.LookAt;

    public ExpressionPlayer Expressions => _parts.Expressions;

    /// <summary>The live list.</summary>
    public List<Spring> Springs => _parts.Springs.Springs;

    /// <summary>The live list of the model's own groups. Each spring says which groups it collides with.</summary>
    public List<SpringColliderGroup> ColliderGroups { get; } = [];

    /// <summary>After the late calls that pose the model.</summary>
    public override int Order => 1000;

    /// <summary>The skinned bone; null when the model has none such.</summary>
    public Transform? GetBone(HumanoidBone bone) => _parts.Rig.Skinned(bone);

    public void ShowMeshes(bool show = true) =>
        Array.ForEach(Owner.GetAllInChildren<Renderer>(includeInactive: true), renderer => renderer.Enabled = show);

    /// <summary>Runs the chosen stages in this order. Without expressions, morph weights are left as they are.</summary>
    public void Step(bool controlRig = true, bool constraints = true, bool lookAt = true, bool expressions = true)
    {
        if (controlRig)
        {
            _parts.Rig.Apply();
        }

        if (constraints)
        {
            _parts.Constraints.ForEach(constraint => constraint.Apply());
        }

        if (lookAt)
        {
            LookAt.Apply(_parts.Rig, Expressions);
        }

        if (expressions)
        {
            Expressions.Apply();
        }
    }

    internal void Adopt(VrmParts parts) => _parts = parts;

    protected override void OnLateFrame()
    {
        if (StepsItself)
        {
            Step();
        }
    }
}
