using System.Buffers.Binary;

namespace Velto.Drive;

/// <summary>Reads the big-endian values of a drive-data packet in turn, and fails where the message ends early.</summary>
internal ref struct PacketReader(ReadOnlySpan<byte> message)
{
    private ReadOnlySpan<byte> _rest = message;

    public readonly bool IsAtEnd => _rest.IsEmpty;

    public short Int16() => BinaryPrimitives.ReadInt16BigEndian(Take(sizeof(short)));

    public long Int64() => BinaryPrimitives.ReadInt64BigEndian(Take(sizeof(long)));

    public float Float() => BinaryPrimitives.ReadSingleBigEndian(Take(sizeof(float)));

    /// <summary>A count and that many values.</summary>
    public List<float> Floats()
    {
        int count = Count(sizeof(float));
        var values = new List<float>(count);
        while (values.Count < count)
        {
            values.Add(Float());
        }

        return values;
    }

    /// <summary>A count and that many points of three or four values; the fourth is the visibility.</summary>
    public List<Landmark> Landmarks(int valuesEach)
    {
        int count = Count(valuesEach * sizeof(float));
        var points = new List<Landmark>(count);
        while (points.Count < count)
        {
            points.Add(new Landmark(Float(), Float(), Float(), valuesEach > 3 ? Float() : 1));
        }

        return points;
    }

    private int Count(int bytesEach)
    {
        int count = Math.Max((int)Int16(), 0);
        Require(count * bytesEach);
        return count;
    }

    private ReadOnlySpan<byte> Take(int length)
    {
        Require(length);
        ReadOnlySpan<byte> taken = _rest[..length];
        _rest = _rest[length..];
        return taken;
    }

    private readonly void Require(int length)
    {
        if (_rest.Length < length)
        {
            throw new InvalidDataException("The drive-data packet ends before the data that it announces.");
        }
    }
}
