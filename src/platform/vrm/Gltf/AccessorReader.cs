/*
 * Turns an accessor into an array of floats or of whole numbers. Read checks the element type,
 * allocates the array, decodes the base values, lays the sparse patch over them and clears what is
 * not finite; ReadIndices runs on top of it and checks the range. Allocate charges each array to a
 * running total that lasts as long as the reader, so one reader must serve a whole file for the
 * limit to cover it.
 */
using System.Runtime.InteropServices;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;

namespace Velto.Vrm;

/// <summary>Unpacks a file's accessors (strided, sparse, normalised) and keeps count of the memory that this takes.</summary>
internal sealed class AccessorReader(GltfData data)
{
    // Tiny lists cost time if not memory, so their number is bounded too.
    private const int LeastCharge = 4096;

    /// <summary>
    /// A type not listed here gets width 0, which no type made of floats matches, so Read refuses
    /// it.
    /// </summary>
    private static readonly Dictionary<string, int> Widths =
        new() { ["SCALAR"] = 1, ["VEC2"] = 2, ["VEC3"] = 3, ["VEC4"] = 4, ["MAT4"] = 16 };

    private long _spentBytes;

    public int Width(JsonView reference) => Widths.GetValueOrDefault(data.Entry("accessors", reference)["type"].Text());

    public int Count(JsonView reference) => data.Entry("accessors", reference)["count"].Int();

    /// <summary>An empty array whose size comes from the file.</summary>
    public unsafe T[] Allocate<T>(long count)
        where T : unmanaged
    {
        // The count is checked before it is multiplied, which keeps the product far from overflow
        // and stops a negative count from reaching the array.
        ModelLimits.Check(count, ModelLimits.DrawnIndices, "elements in one list");
        Spend(count * sizeof(T));
        return new T[count];
    }

    /// <summary>
    /// Fails once the total passes what the file's size allows: a 10 MiB file may spend 128 + 1000
    /// = 1128 MiB. A list of 12 bytes is charged as 4096.
    /// </summary>
    public void Spend(long bytes) =>
        ModelLimits.Check(_spentBytes += Math.Max(bytes, LeastCharge), ModelLimits.GeometryBytes(data.FileBytes), "bytes of geometry");

    /// <summary>The accessor's elements as a type made of floats. Values that are not finite read as zero.</summary>
    public unsafe T[] Read<T>(JsonView reference)
        where T : unmanaged
    {
        JsonView accessor = data.Entry("accessors", reference);
        int width = sizeof(T) / sizeof(float);
        if (Width(reference) != width)
        {
            throw new ModelFormatException("An accessor holds the wrong kind of element.");
        }

        T[] elements = Allocate<T>(Count(reference));
        Span<float> values = MemoryMarshal.Cast<T, float>(elements.AsSpan());
        // Without a buffer view the elements stay zero, and the sparse patch may still fill some
        // of them.
        if (accessor["bufferView"].Index is not null)
        {
            Decode(accessor, accessor, width, values);
        }

        ApplySparse(accessor, width, values);
        foreach (ref float value in values)
        {
            value = float.IsFinite(value) ? value : 0;
        }

        return elements;
    }

    /// <summary>Whole numbers, each checked to be below the limit.</summary>
    public int[] ReadIndices(JsonView reference, int limit) => ToIndices(Read<float>(reference), limit);

    // Floats hold every index exactly: no mesh that passes the limits has enough vertices to need more digits.
    private static int[] ToIndices(float[] values, int limit) => Array.ConvertAll(values, value =>
        value >= 0 && value < limit ? (int)value : throw new ModelFormatException("An index points past the end of its list."));

    private void ApplySparse(JsonView accessor, int width, Span<float> values)
    {
        JsonView sparse = accessor["sparse"];
        int count = sparse["count"].Int();
        if (count == 0)
        {
            return;
        }

        float[] places = Allocate<float>(count);
        float[] patch = Allocate<float>((long)count * width);
        // The places have a number format of their own, while the patch values share the
        // accessor's.
        Decode(sparse["indices"], sparse["indices"], 1, places);
        Decode(sparse["values"], accessor, width, patch);
        // Places count elements, not floats: place 5 at width 3 overwrites floats 15 to 17.
        foreach ((int i, int place) in ToIndices(places, values.Length / width).Index())
        {
            patch.AsSpan(i * width, width).CopyTo(values[(place * width)..]);
        }
    }

    private void Decode(JsonView location, JsonView format, int width, Span<float> values)
    {
        // With no elements, the length worked out below from count - 1 would make no sense.
        if (values.IsEmpty)
        {
            return;
        }

        var encoding = (EncodingType)format["componentType"].Int();
        int size = ComponentSize(encoding);
        int count = values.Length / width;
        JsonView view = data.Entry("bufferViews", location["bufferView"]);
        // An absent stride reads as 0 and so becomes the size of one element, meaning tightly
        // packed.
        int stride = Math.Max(view["byteStride"].Int(), size * width);
        // The last element needs only its own bytes, not a full stride: 3 elements of 12 bytes at
        // stride 16 take 2 * 16 + 12 = 44.
        Memory<byte> bytes = GltfData.Slice(data.ViewBytes(view), location["byteOffset"].Int(), (count - 1L) * stride + size * width);
        if (encoding == EncodingType.FLOAT && stride == size * width)
        {
            bytes.Span.CopyTo(MemoryMarshal.AsBytes(values));
            return;
        }

        bool normalized = format["normalized"].Flag() && size < 4;
        for (int component = 0; component < width; component++)
        {
            var column = new ScalarArray(bytes, component * size, count, stride, encoding, normalized);
            for (int i = 0; i < count; i++)
            {
                values[i * width + component] = column[i];
            }
        }
    }

    private static int ComponentSize(EncodingType encoding) => encoding switch
    {
        EncodingType.BYTE or EncodingType.UNSIGNED_BYTE => 1,
        EncodingType.SHORT or EncodingType.UNSIGNED_SHORT => 2,
        EncodingType.UNSIGNED_INT or EncodingType.FLOAT => 4,
        _ => throw new ModelFormatException("An accessor holds an unknown kind of number."),
    };
}
