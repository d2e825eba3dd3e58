namespace Velto.Vision;

/// <summary>The standard face that looks straight at the camera, and the rigid fit of a tracked mesh to it.</summary>
internal sealed class FaceGeometry
{
    private const int FloatsPerVertex = 5;

    private readonly (int Index, float Weight)[] _basis;

    /// <summary>The file is a Protocol Buffers message: field 1 is the mesh, field 2 lists the points that no expression moves.</summary>
    public FaceGeometry(byte[] file)
    {
        ILookup<int, byte[]> fields = Fields(file);
        IEnumerable<ILookup<int, byte[]>> basis = fields[2].Select(Fields);
        _basis = [.. basis.Select(point => (BitConverter.ToInt32(point[1].Single()), BitConverter.ToSingle(point[2].Single())))];

        // The file's y points up and its z at the camera.
        Vector3[] vertices =
        [
            .. Fields(fields[1].Single())[3].Select(bytes => BitConverter.ToSingle(bytes))
                .Chunk(FloatsPerVertex).Select(vertex => new Vector3(vertex[0], -vertex[1], -vertex[2])),
        ];
        Vector3 centre = Centre(vertices);
        Vertices = Array.ConvertAll(vertices, vertex => vertex - centre);
    }

    /// <summary>In centimetres, with the picture's axes.</summary>
    public Vector3[] Vertices { get; }

    public HeadPose Fit(Vector3[] mesh)
    {
        Vector3 centre = Centre(mesh);
        Vector3 Moment(int axis) =>
            _basis.Aggregate(Vector3.Zero, (sum, point) => sum + (mesh[point.Index] - centre) * Vertices[point.Index][axis] * point.Weight);

        Quaternion rotation = NearestRotation(new Matrix4x4
        {
            X = new Vector4(Moment(0), 0),
            Y = new Vector4(Moment(1), 0),
            Z = new Vector4(Moment(2), 0),
            W = Vector4.UnitW,
        });
        float Spread(Vector3[] points, Vector3 from) =>
            _basis.Sum(point => point.Weight * Vector3.DistanceSquared(points[point.Index], from));
        return new HeadPose(centre, rotation, MathF.Sqrt(Spread(mesh, centre) / Spread(Vertices, Vector3.Zero)));
    }

    private Vector3 Centre(Vector3[] points) =>
        _basis.Aggregate(Vector3.Zero, (sum, point) => sum + points[point.Index] * point.Weight) / _basis.Sum(point => point.Weight);

    /// <summary>The rotation of a matrix's polar decomposition: averaging a matrix with its inverse transpose converges on it.</summary>
    private static Quaternion NearestRotation(Matrix4x4 matrix)
    {
        for (int round = 0; round < 24 && Matrix4x4.Invert(matrix, out Matrix4x4 inverse); round++)
        {
            matrix = (matrix + Matrix4x4.Transpose(inverse)) * 0.5f;
        }

        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(matrix));
    }

    private static ILookup<int, byte[]> Fields(byte[] message)
    {
        using var reader = new BinaryReader(new MemoryStream(message));
        List<(int Number, byte[] Bytes)> fields = [];
        while (reader.BaseStream.Position < message.Length)
        {
            int tag = reader.Read7BitEncodedInt();
            fields.Add((tag >> 3, (tag & 7) switch
            {
                0 => BitConverter.GetBytes(reader.Read7BitEncodedInt()),
                2 => reader.ReadBytes(reader.Read7BitEncodedInt()),
                _ => reader.ReadBytes(sizeof(float)),
            }));
        }

        return fields.ToLookup(field => field.Number, field => field.Bytes);
    }
}
