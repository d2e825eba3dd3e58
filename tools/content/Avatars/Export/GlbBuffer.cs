/*
 * Collects the binary data of a glTF model and writes it out as one GLB file. Each public method
 * that stores data appends it through View, describes it with an accessor or image, and returns
 * the index by which the rest of the document refers to it. Once everything is stored, ToFile adds
 * these lists to the caller's document and joins JSON and bytes, so nothing stored after that call
 * is part of the result.
 */
using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velto.Content.Avatars;

/// <summary>The binary half of a GLB file, with the views, accessors and textures that point into it.</summary>
internal sealed class GlbBuffer
{
    /// <summary>
    /// These are OpenGL's codes, which glTF uses as they are.
    /// </summary>
    private const int UnsignedShort = 5123;
    private const int Float = 5126;
    private const int VertexData = 34962;
    private const int IndexData = 34963;
    private const int Linear = 9729;
    private const int Trilinear = 9987;
    private const int ClampToEdge = 33071;

    /// <summary>
    /// Optional properties, such as a view's target, are null when they do not apply, and glTF
    /// expects them to be absent then.
    /// </summary>
    private static readonly JsonSerializerOptions OmitNulls = new() { DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull };

    private readonly List<byte> _bytes = [];
    private readonly List<object> _views = [];
    private readonly List<object> _accessors = [];
    /// <summary>
    /// Runs parallel to _images: the same index means the same picture in both.
    /// </summary>
    private readonly List<byte[]> _pictures = [];
    private readonly List<object> _images = [];

    public static float[] Numbers(Vector3 vector) => [vector.X, vector.Y, vector.Z];

    /// <summary>
    /// The component type is fixed to float, so T must consist of floats alone and fit the type
    /// named, such as Vector2 with VEC2.
    /// </summary>
    public int Attribute<T>(T[] values, string type)
        where T : unmanaged => Accessor(new { bufferView = View(values, VertexData), componentType = Float, count = values.Length, type });

    public int Positions(Vector3[] values)
    {
        // glTF demands the bounds for positions. Finding them throws on an empty array.
        int bufferView = View(values, VertexData);
        (float[] min, float[] max) = (Min(values), Max(values));
        return Accessor(new { bufferView, componentType = Float, count = values.Length, type = "VEC3", min, max });
    }

    /// <summary>
    /// Four joint numbers for each vertex, one vertex after another: 8 values give a count of 2.
    /// </summary>
    public int Joints(ushort[] fours) =>
        Accessor(new { bufferView = View(fours, VertexData), componentType = UnsignedShort, count = fours.Length / 4, type = "VEC4" });

    public int Indices(ushort[] values) =>
        Accessor(new { bufferView = View(values, IndexData), componentType = UnsignedShort, count = values.Length, type = "SCALAR" });

    /// <summary>
    /// Matrix4x4 keeps its rows in sequence for row vectors, which is the same layout as glTF's
    /// columns for column vectors, so no transposing is needed.
    /// </summary>
    public int Matrices(Matrix4x4[] values) =>
        Accessor(new { bufferView = View(values, null), componentType = Float, count = values.Length, type = "MAT4" });

    /// <summary>Stores only the offsets that are not zero, and the first, since a sparse accessor may not be empty.</summary>
    public int Offsets(Vector3[] values)
    {
        // With only the third of four offsets set, this gives 0 and 2. Indices are 16 bits wide,
        // so values may hold at most 65,536 entries.
        ushort[] moved = [.. Enumerable.Range(0, values.Length).Where(i => i == 0 || values[i] != Vector3.Zero).Select(i => (ushort)i)];
        var sparse = new
        {
            count = moved.Length,
            indices = new { bufferView = View(moved, null), componentType = UnsignedShort },
            values = new { bufferView = View(moved.Select(i => values[i]).ToArray(), null) },
        };
        // Without a bufferView of its own the accessor starts out as all zeros, and the sparse
        // values replace just the listed entries. The bounds still cover the whole array.
        return Accessor(new { componentType = Float, count = values.Length, type = "VEC3", min = Min(values), max = Max(values), sparse });
    }

    /// <summary>Stores a PNG once. The result is the index of both its image and its texture.</summary>
    public int Picture(byte[] png)
    {
        // Arrays are compared by reference, so a picture is shared only when the same array is
        // passed again; an equal copy is stored anew.
        if (!_pictures.Contains(png))
        {
            _pictures.Add(png);
            _images.Add(new { bufferView = View(png, null), mimeType = "image/png" });
        }

        return _pictures.IndexOf(png);
    }

    /// <summary>The whole file, given the rest of the document.</summary>
    public byte[] ToFile(Dictionary<string, object> document)
    {
        document["buffers"] = new[] { new { byteLength = _bytes.Count } };
        document["bufferViews"] = _views;
        document["accessors"] = _accessors;
        document["images"] = _images;
        document["samplers"] = new[] { new { magFilter = Linear, minFilter = Trilinear, wrapS = ClampToEdge, wrapT = ClampToEdge } };
        // One texture for each image, in the same order, is what lets Picture return a single
        // index for both.
        document["textures"] = _images.Select((_, source) => new { source, sampler = 0 });
        List<byte> json = [.. JsonSerializer.SerializeToUtf8Bytes(document, OmitNulls)];
        Align(json, (byte)' ');
        static byte[] Word(int value) => BitConverter.GetBytes(value);
        // The 28 bytes are the file's header of 12 and two chunk headers of 8. With 12 bytes of
        // JSON and 100 of data the total is 140. Both chunks must be multiples of four long: the
        // JSON was just padded with spaces, and View pads the data.
        return
        [
            .. "glTF"u8, .. Word(2), .. Word(28 + json.Count + _bytes.Count),
            .. Word(json.Count), .. "JSON"u8, .. json,
            .. Word(_bytes.Count), .. "BIN\0"u8, .. _bytes,
        ];
    }

    private static float[] Min(Vector3[] values) => Numbers(values.Aggregate(Vector3.Min));

    private static float[] Max(Vector3[] values) => Numbers(values.Aggregate(Vector3.Max));

    /// <summary>
    /// The mask gives the bytes missing to the next multiple of four: 3 for a count of 5, and 0 for
    /// 8.
    /// </summary>
    private static void Align(List<byte> bytes, byte filler) => bytes.AddRange(Enumerable.Repeat(filler, -bytes.Count & 3));

    private int Accessor(object accessor)
    {
        _accessors.Add(accessor);
        return _accessors.Count - 1;
    }

    private int View<T>(T[] values, int? target)
        where T : unmanaged
    {
        ReadOnlySpan<byte> bytes = MemoryMarshal.AsBytes<T>(values);
        // The offset is read before the bytes are added, and the length leaves out the padding
        // that follows, which keeps the next view aligned.
        _views.Add(new { buffer = 0, byteOffset = _bytes.Count, byteLength = bytes.Length, target });
        _bytes.AddRange(bytes);
        Align(_bytes, 0);
        return _views.Count - 1;
    }
}
