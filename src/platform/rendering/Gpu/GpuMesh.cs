/*
 * Holds a mesh's vertex and index data in GL buffers under one vertex array, and uploads again
 * only when a version number changes. Bind must come before Draw, since it makes the vertex array
 * current and fills the sub-mesh ranges that Draw reads. Texture coordinates, colors and corners
 * follow the mesh's version. Positions and normals follow it only without a pose; otherwise they
 * follow the pose's version.
 */
using Silk.NET.OpenGL;

namespace Velto.Rendering;

/// <summary>The device's copy of a mesh, either at rest or in one renderer's pose.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    /// <summary>
    /// The first four are both shader attribute locations and indexes into the buffers; Corners is
    /// only an index, for the element buffer.
    /// </summary>
    private const uint Positions = 0, Normals = 1, Uvs = 2, Colors = 3, Corners = 4;

    private readonly GL _gl;
    private readonly uint _vertexArray;
    private readonly uint[] _buffers = new uint[5];
    private (int First, int Count)[] _subMeshes = [];
    private int _meshVersion = -1;
    private int _poseVersion = -1;

    public GpuMesh(GL gl)
    {
        _gl = gl;
        _vertexArray = gl.GenVertexArray();
        gl.GenBuffers(_buffers);
    }

    public void Bind(Mesh mesh, PosedMesh? pose)
    {
        // The vertex array records the attribute pointers and the element buffer binding, so it
        // has to be bound before any upload below.
        _gl.BindVertexArray(_vertexArray);
        int count = mesh.VertexCount;
        if (_meshVersion != mesh.Version)
        {
            _meshVersion = mesh.Version;
            Upload(Uvs, mesh.Uvs, count);
            Upload(Colors, mesh.Colors, count);
            UploadCorners(mesh);
            if (pose is null)
            {
                Upload(Positions, mesh.Positions, count);
                // Normals that do not match the vertex count are replaced by computed ones, so
                // lighting still has a normal for each vertex.
                Upload(Normals, mesh.Normals.Length == count ? mesh.Normals : mesh.SmoothNormals(), count);
            }
        }

        if (pose is not null && _poseVersion != pose.Version)
        {
            _poseVersion = pose.Version;
            Upload(Positions, pose.Positions, count, BufferUsageARB.StreamDraw);
            Upload(Normals, pose.Normals, count, BufferUsageARB.StreamDraw);
        }
    }

    public void Draw(int subMesh)
    {
        (int first, int count) = _subMeshes[subMesh];
        // With an element buffer bound, the pointer is an offset in bytes: first = 6 starts at
        // byte 24.
        _gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (void*)(first * sizeof(int)));
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(_vertexArray);
        _gl.DeleteBuffers(_buffers);
    }

    private void Upload<T>(uint attribute, T[] values, int vertexCount, BufferUsageARB usage = BufferUsageARB.StaticDraw)
        where T : unmanaged
    {
        if (values.Length != vertexCount)
        {
            // With its array disabled, the attribute has one constant value for all vertices, so
            // GL does not read past a short array.
            _gl.DisableVertexAttribArray(attribute);
            return;
        }

        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffers[attribute]);
        _gl.BufferData<T>(BufferTargetARB.ArrayBuffer, values, usage);
        // The component count comes from the type's size: a Vector3 has 12 / 4 = 3 floats.
        _gl.VertexAttribPointer(attribute, sizeof(T) / sizeof(float), VertexAttribPointerType.Float, false, 0, null);
        _gl.EnableVertexAttribArray(attribute);
    }

    private void UploadCorners(Mesh mesh)
    {
        List<int> all = [];
        // Sub-meshes of 6 and 3 corners become (0, 6) and (6, 3) in one shared buffer. A rejected
        // one keeps its place with a count of 0, so the later indexes still match the mesh.
        _subMeshes = Array.ConvertAll(mesh.SubMeshes, corners =>
        {
            // A driver may read outside its buffers when a corner names no vertex.
            int[] safe = corners.AsSpan().ContainsAnyExceptInRange(0, mesh.VertexCount - 1) ? [] : corners;
            all.AddRange(safe);
            return (all.Count - safe.Length, safe.Length);
        });
        _gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _buffers[Corners]);
        _gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, all.ToArray(), BufferUsageARB.StaticDraw);
    }
}
