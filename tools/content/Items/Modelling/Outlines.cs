/*
 * Computes the point loops that Toy.Cushion stuffs, once, when the class is first used. Corners
 * are listed in order round the origin, and the last joins the first without being repeated. Each
 * softening pass doubles the points, and every point becomes a column of the mesh.
 */
namespace Velto.Content.Items;

/// <summary>Closed outlines for <see cref="Toy.Cushion"/>. The ready-made ones reach about 1 from their middle.</summary>
internal static class Outlines
{
    public static readonly Vector2[] Disc = [.. Enumerable.Range(0, 32).Select(i => Toy.Circle(i / 32f))];

    public static readonly Vector2[] Heart =
        Symmetric((0, 0.45f), (0.1f, 0.62f), (0.5f, 1.02f), (1.08f, 0.68f), (1, -0.05f), (0.12f, -0.85f), (0, -0.98f));

    public static readonly Vector2[] Drop = Symmetric((0, 1.6f), (0.08f, 1.35f), (0.85f, 0.1f), (0.75f, -0.75f), (0, -0.98f));

    /// <summary>
    /// Four half corners make 6 in all, and two softening passes turn them into 24 points.
    /// </summary>
    public static readonly Vector2[] Leaf = Symmetric((0, 1.1f), (0.38f, 0.6f), (0.42f, -0.2f), (0, -1.1f));

    public static readonly Vector2[] Wedge = Symmetric((0, 1), (0.36f, 1), (0.3f, 0.7f), (0.1f, -0.95f), (0, -1));

    public static readonly Vector2[] Star = Spiked(5, 0.46f);

    public static readonly Vector2[] Sparkle = Spiked(4, 0.26f);

    /// <summary>A polygon with its corners rounded off.</summary>
    public static Vector2[] Through(params (float X, float Y)[] corners) =>
        Soften(Soften([.. corners.Select(corner => new Vector2(corner.X, corner.Y))], 0.22f), 0.25f);

    /// <param name="half">The right half, from the top of the middle line to its bottom.</param>
    private static Vector2[] Symmetric(params (float X, float Y)[] half) =>
        Through([.. half, .. half[1..^1].Reverse().Select(corner => (-corner.X, corner.Y))]);

    /// <summary>
    /// Tips and waists alternate, starting with a tip at the top. Tips are set at 1.1 because
    /// softening pulls them in, to about 0.99 for the star.
    /// </summary>
    private static Vector2[] Spiked(int points, float waist) => Soften(
        [.. Enumerable.Range(0, 2 * points).Select(i => Toy.Circle(0.25f + i / (2f * points)) * (i % 2 == 0 ? 1.1f : waist))], 0.15f);

    /// <summary>
    /// Replaces each corner with two points, one on either edge: an edge from 0 to 1 with cut 0.25
    /// keeps 0.25 and 0.75. The cut must stay below 0.5, or the points meet or cross.
    /// </summary>
    private static Vector2[] Soften(Vector2[] corners, float cut) =>
    [
        .. corners.Zip([.. corners[1..], corners[0]])
            .SelectMany(edge => new[] { Vector2.Lerp(edge.First, edge.Second, cut), Vector2.Lerp(edge.Second, edge.First, cut) }),
    ];
}
