/*
 * Draws a sorted list of meshes into a buffer with a cleared depth. For each item it selects the
 * shader variant, sets the uniforms and GL state, and draws one submesh. The list's order is kept,
 * because blending and the hiding of outlines rely on it.
 */
using Silk.NET.OpenGL;

namespace Velto.Rendering;

/// <summary>Draws the meshes that one camera sees.</summary>
internal sealed class SurfacePass(GpuResources gpu, Camera camera, Matrix4x4 viewProjection, Lighting lighting)
{
    private readonly GL _gl = gpu.Gl;
    /// <summary>
    /// A program keeps its uniforms between draws, so the view and light values are set once per
    /// program in this pass.
    /// </summary>
    private readonly HashSet<GlProgram> _prepared = [];

    public void Draw(MeshDraw[] items, FrameBuffer target)
    {
        target.BindWithClearDepth();
        _gl.Enable(EnableCap.DepthTest);
        _gl.DepthFunc(DepthFunction.Lequal);
        foreach (MeshDraw item in items)
        {
            GlProgram program = gpu.Programs.Use("Surface.vert", item.Plan.FragmentFile, Defines(item));
            if (_prepared.Add(program))
            {
                SetViewUniforms(program);
            }

            if (item.ToWorld is { } toWorld)
            {
                program.Set("toWorld", toWorld);
                // The inverse transpose keeps normals upright on unevenly scaled meshes. A matrix
                // flattened to zero on an axis has no inverse and is used as it is.
                program.Set("normalToWorld", Matrix4x4.Invert(toWorld, out Matrix4x4 inverse) ? Matrix4x4.Transpose(inverse) : toWorld);
            }

            item.Plan.SetUniforms(program, gpu);
            SetState(item);
            gpu.Bind(item.Mesh, item.Pose).Draw(item.SubMesh);
        }

        // Clearing depth obeys this mask, so an item that left it off would stop the next clear.
        _gl.DepthMask(true);
    }

    private string Defines(MeshDraw item) => string.Concat(
        item.Plan.Defines,
        lighting.Defines,
        item.ToWorld is null ? "WORLD_SPACE " : "",
        item.IsOutline ? "OUTLINE " : "",
        item.Plan.UsesVertexColors && item.Mesh.Colors.Length == item.Mesh.VertexCount ? "VERTEX_COLOR" : "");

    private void SetViewUniforms(GlProgram program)
    {
        Vector3 backwards = -Vector3.Transform(Vector3.UnitZ, camera.Transform.Rotation);
        program.Set("viewProjection", viewProjection);
        program.Set("eye", camera.Orthographic ? new Vector4(backwards, 0) : new Vector4(camera.Transform.Position, 1));
        // In a perspective projection M22 is 1 / tan(half the angle), so 60 degrees gives 1.155
        // units of height per unit of depth.
        program.Set("viewHeightPerDepth", 2 / camera.Projection(1).M22);
        program.Set("time", (float)Time.Now);
        lighting.SetUniforms(program);
    }

    private void SetState(MeshDraw item)
    {
        ShadingPlan plan = item.Plan;
        _gl.FrontFace(item.IsMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        // Culling is needed only when exactly one side is drawn. Outlines always drop their front
        // faces, leaving the rim that shows around the mesh.
        _gl.Switch(EnableCap.CullFace, item.IsOutline || plan.DrawsFront != plan.DrawsBack);
        _gl.CullFace(item.IsOutline || !plan.DrawsFront ? TriangleFace.Front : TriangleFace.Back);
        _gl.DepthMask(plan.WritesDepth);
        _gl.Blend(plan.Blending);
    }
}
