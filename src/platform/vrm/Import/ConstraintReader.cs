namespace Velto.Vrm;

/// <summary>Reads the node constraints of a VRM 1.0 file.</summary>
internal static class ConstraintReader
{
    /// <summary>The constraints in an order in which each finds its source and its own parent already turned.</summary>
    public static List<NodeConstraint> Read(PlacedModel placed)
    {
        var waiting = new Dictionary<Transform, NodeConstraint>();
        foreach ((JsonView json, Transform node) in placed.Nodes)
        {
            (string name, JsonView settings) = json["extensions"]["VRMC_node_constraint"]["constraint"].Members
                .FirstOrDefault(member => JsonView.Named<ConstraintKind>(member.Name) is not null);
            if (placed.Find(settings["source"]) is { } source)
            {
                NodeConstraint constraint = waiting[node] = node.Owner.Add<NodeConstraint>();
                constraint.Follow(JsonView.Named<ConstraintKind>(name)!.Value, source);
                constraint.Weight = settings["weight"].Float(1);
                constraint.Axis = placed.Data.Axes.Convert(Axis(settings["aimAxis"].Text(settings["rollAxis"].Text())));
            }
        }

        ModelLimits.Check(waiting.Count, ModelLimits.Constraints, "constraints");
        List<NodeConstraint> ordered = [];
        Array.ForEach([.. waiting.Keys], Take);
        return ordered;

        // A constraint leaves the waiting list before what it depends on is looked at, so a loop of them ends.
        void Take(Transform node)
        {
            if (waiting.Remove(node, out NodeConstraint? constraint))
            {
                Array.ForEach([.. SelfAndAbove(node.Parent).Concat(SelfAndAbove(constraint.Source)).Reverse()], Take);
                ordered.Add(constraint);
            }
        }
    }

    private static IEnumerable<Transform> SelfAndAbove(Transform? node)
    {
        for (; node is not null; node = node.Parent)
        {
            yield return node;
        }
    }

    private static Vector3 Axis(string name) => (name.StartsWith("Negative", StringComparison.Ordinal) ? -1f : 1f) * name switch
    {
        [.., 'Y'] => Vector3.UnitY,
        [.., 'Z'] => Vector3.UnitZ,
        _ => Vector3.UnitX,
    };
}
