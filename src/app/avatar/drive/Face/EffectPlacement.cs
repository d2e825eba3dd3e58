using Velto.Vrm;

namespace Velto.Drive;

/// <summary>Puts the known expression effects in their places beside a head. Any other effect stays where it was modelled.</summary>
internal static class EffectPlacement
{
    private const string Exclamation = "Exclamation", Shouting = "Shouting", Sweatdrop = "Sweatdrop", VeinMarks = "Vein Marks";

    public static void OnOwnModel(Transform effect) => Place(effect, effect.Name switch
    {
        Exclamation => [new(0.165f, 0.157f, 0.126f)],
        Shouting => [new(-0.0292f, 0.1051f, -0.0424f)],
        Sweatdrop => [new(0.0079f, 0.1872f, 0.074f)],
        VeinMarks => [effect.LocalPosition, new(0.072f, 0.121f, -0.082f), new(0.088f, 0.151f, 0.085f)],
        _ => [],
    });

    public static void OnVrm(Transform effect, Transform head, SkinnedMeshRenderer? face)
    {
        (Vector3 middle, Vector3 half) = Measure(head, face);
        Place(effect, effect.Name switch
        {
            Exclamation or Sweatdrop => [middle + half * new Vector3(-1, 0.5f, 1)],
            Shouting => [middle + half * new Vector3(0.5f, 1.2f, 1)],
            VeinMarks => [middle + half * new Vector3(0, 0.5f, 1), half * new Vector3(1, 1, 0.5f), half * new Vector3(-1, 0.5f, 0.5f)],
            _ => [],
        });
    }

    /// <summary>The middle of the head from its bone, and half its size. Lacking all else, the neck's length is the measure.</summary>
    private static (Vector3 Middle, Vector3 Half) Measure(Transform head, SkinnedMeshRenderer? face)
    {
        SpringCollider? skull = head.Owner.Get<SpringCollider>();
        Vector3? extents = face?.Bounds.Extents;
        var half = new Vector3(Math.Max(skull?.Radius ?? extents?.Y ?? 0, head.LocalPosition.Y));
        return extents is { } known ? (Vector3.Up * known.Y, Vector3.Max(half, known)) : (skull?.Offset ?? Vector3.Up * half.Y, half);
    }

    /// <param name="positions">Of the effect itself, then of its first children.</param>
    private static void Place(Transform effect, Vector3[] positions)
    {
        foreach ((Transform part, Vector3 position) in effect.Children.Prepend(effect).Zip(positions))
        {
            part.LocalPosition = position;
        }
    }
}
