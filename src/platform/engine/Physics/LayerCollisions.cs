/*
 * Keeps the current world's ignored layer pairs, each stored in both orders so that Meet needs one
 * lookup whichever layer comes first.
 */
namespace Velto.Engine;

/// <summary>Which layers' colliders meet. At first all do.</summary>
public sealed class LayerCollisions
{
    private readonly HashSet<(int, int)> _ignored = [];

    public static LayerCollisions Current => World.Current.Service<LayerCollisions>();

    public void Ignore(int layer, int other) => _ignored.UnionWith([(layer, other), (other, layer)]);

    public bool Meet(int layer, int other) => !_ignored.Contains((layer, other));
}
