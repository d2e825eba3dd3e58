/*
 * Finds the renderers that a camera sees and turns each submesh into a draw item, with a second
 * item where an outline is wanted. Cover projects each renderer's box, rejects it when it is out
 * of view and otherwise widens the covered area. The constructor does all the work and sorts the
 * result, so an instance describes one camera at one moment.
 */
using System.Runtime.CompilerServices;

namespace Velto.Rendering;

/// <param name="ToWorld">Null when the vertices are in world space already.</param>
internal readonly record struct MeshDraw(
    Mesh Mesh, PosedMesh? Pose, Matrix4x4? ToWorld, int SubMesh, ShadingPlan Plan, float Distance, bool IsOutline = false)
{
    /// <summary>
    /// A posed mesh answers for itself. Otherwise a negative determinant means mirrored: flipping
    /// one axis does so, flipping two does not. Without a matrix the comparison with null gives
    /// false.
    /// </summary>
    public bool IsMirrored => Pose?.IsMirrored ?? ToWorld?.GetDeterminant() < 0;
}

/// <summary>What one camera sees, in drawing order, and the part of the view that it covers.</summary>
internal sealed class VisibleMeshes
{
    private static readonly Material Unassigned = new(Shader.Standard);
    /// <summary>
    /// Keeps each line's mesh between drawings without keeping the line alive. The ribbon is
    /// rebuilt towards each camera's eye, so it must be drawn before the next camera collects its
    /// meshes.
    /// </summary>
    private static readonly ConditionalWeakTable<LineRenderer, Mesh> Ribbons = [];

    private readonly List<MeshDraw> _items = [];
    private readonly Matrix4x4 _viewProjection;
    private readonly Vector3 _eye;
    private readonly bool _outlines;
    /// <summary>
    /// Starts inside out so that the first box replaces both. Coverage therefore has meaning only
    /// when there are items.
    /// </summary>
    private Vector2 _min = Vector2.One, _max = -Vector2.One;

    public VisibleMeshes(Camera camera, Matrix4x4 viewProjection, bool outlines)
    {
        (_viewProjection, _eye, _outlines) = (viewProjection, camera.Transform.Position, outlines);
        foreach (Renderer renderer in World.Current.Components<Renderer>())
        {
            if (renderer.IsRunning && camera.Sees(renderer.Owner.Layer))
            {
                Add(renderer);
            }
        }

        // Opaque things go near to far and before their outlines, so that the depth test spares most hidden pixels their shading.
        Items = [.. _items.OrderBy(item => item.Plan.Queue).ThenBy(item => item.Plan.Queue > RenderQueue.LastOpaque
            ? (false, -item.Distance)
            : (item.IsOutline, item.Distance))];
    }

    /// <summary>
    /// Beyond the opaque queues, far items come first. The sort is stable, so submeshes at one
    /// distance keep their slot order and a transparent item's outline follows it directly.
    /// </summary>
    public MeshDraw[] Items { get; }

    /// <summary>From 0 to 1 both ways.</summary>
    public Rect Coverage => new((_min.X + 1) / 2, (_min.Y + 1) / 2, (_max.X - _min.X) / 2, (_max.Y - _min.Y) / 2);

    private void Add(Renderer renderer)
    {
        switch (renderer)
        {
            case SkinnedMeshRenderer skinned when skinned.Pose() is { } pose:
                Add(renderer, pose.Bounds, pose.Mesh, pose, null);
                break;
            case MeshRenderer { Mesh: { IsAlive: true } mesh }:
                Add(renderer, renderer.Bounds, mesh, null, renderer.Transform.LocalToWorld);
                break;
            case LineRenderer line:
                Mesh ribbon = Ribbons.GetOrCreateValue(line);
                line.BuildRibbon(ribbon, _eye);
                Add(renderer, line.Bounds, ribbon, null, null);
                break;
        }
    }

    private void Add(Renderer renderer, Bounds bounds, Mesh mesh, PosedMesh? pose, Matrix4x4? toWorld)
    {
        // The empty mesh is tested first so that it does not widen the coverage.
        if (mesh.VertexCount == 0 || !Cover(bounds))
        {
            return;
        }

        ReadOnlySpan<Material?> materials = renderer.MaterialSlots;
        for (int i = 0; i < mesh.SubMeshes.Length; i++)
        {
            // A submesh beyond the last slot, or one whose material is missing or destroyed, gets
            // the fallback.
            Material material = i < materials.Length && materials[i] is { IsAlive: true } own ? own : Unassigned;
            var item = new MeshDraw(mesh, pose, toWorld, i, ShadingPlan.For(material), Vector3.Distance(bounds.Center, _eye));
            _items.Add(item);
            if (_outlines && item.Plan.HasOutline)
            {
                _items.Add(item with { IsOutline = true });
                // The result is ignored because the item is already in; only the coverage has to
                // grow.
                Cover(Grown(bounds, item.Plan));
            }
        }
    }

    /// <summary>
    /// Measures the reach from a point beyond the box's far side. It is added on both sides, so a
    /// reach of 0.02 adds 0.04 to each dimension.
    /// </summary>
    private Bounds Grown(Bounds bounds, ShadingPlan plan) =>
        new(bounds.Center, bounds.Size + new Vector3(2 * plan.OutlineReach(Vector3.Distance(bounds.Center, _eye) + bounds.Size.Length())));

    /// <summary>Adds the box to the coverage; false when it is out of view.</summary>
    private bool Cover(Bounds bounds)
    {
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        int behind = 0;
        for (int corner = 0; corner < 8; corner++)
        {
            // The three bits of the number choose the sides: corner 5 gives (0.5, -0.5, 0.5).
            Vector3 offset = new Vector3(corner & 1, corner >> 1 & 1, corner >> 2) - new Vector3(0.5f);
            Vector4 clip = Vector4.Transform(bounds.Center + offset * bounds.Size, _viewProjection);
            behind += clip.W > 0 ? 0 : 1;
            min = Vector3.Min(min, clip.AsVector3() / clip.W);
            max = Vector3.Max(max, clip.AsVector3() / clip.W);
        }

        // Corners behind the eye project to meaningless places, so a box that straddles the eye's
        // plane counts as filling the view.
        if (behind is > 0 and < 8 || float.IsNaN(min.X + min.Y))
        {
            (min, max) = (-Vector3.One, Vector3.One);
        }

        if (behind == 8 || Vector3.GreaterThanAny(min, Vector3.One) || Vector3.LessThanAny(max, -Vector3.One))
        {
            return false;
        }

        // Clipped to the view, so Coverage stays within 0 to 1.
        _min = Vector2.Max(Vector2.Min(_min, min.AsVector2()), -Vector2.One);
        _max = Vector2.Min(Vector2.Max(_max, max.AsVector2()), Vector2.One);
        return true;
    }
}
