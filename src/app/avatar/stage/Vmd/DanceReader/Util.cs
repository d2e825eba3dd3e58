namespace Velto.Drive;

/// <summary>Reads the fields of a dance file. Its models face the other way, so places and turns are given half a turn about y.</summary>
internal static class Util
{
    public static Vector3 ReadVector3(BinaryReader reader) => new(-reader.ReadSingle(), reader.ReadSingle(), -reader.ReadSingle());

    public static Quaternion ReadQuaternion(BinaryReader reader) => new(ReadVector3(reader), reader.ReadSingle());

    /// <summary>From three angles in degrees.</summary>
    public static Quaternion ReadEulerQuaternion(BinaryReader reader) => Quaternion.Euler(ReadVector3(reader));

    public static string ReadName(BinaryReader reader, int width)
    {
        Span<byte> field = stackalloc byte[width];
        reader.ReadExactly(field);
        return ShiftJis.DecodeField(field);
    }
}
