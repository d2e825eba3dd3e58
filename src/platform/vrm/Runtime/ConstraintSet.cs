namespace Velto.Vrm;

/// <summary>Applies the constraints of a model that is no VRM, in list order, once it is posed and before its springs swing.</summary>
public sealed class ConstraintSet : Component
{
    public List<NodeConstraint> Constraints { get; } = [];

    public override int Order => -100;

    protected override void OnSprings() => Constraints.ForEach(constraint => constraint.Apply());
}
