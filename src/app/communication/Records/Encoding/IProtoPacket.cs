namespace XJ.RTC;

/// <summary>A record that can be written and read, on its own or nested in another record's buffer.</summary>
public interface IProtoPacket
{
    byte[] marshall();

    void unmarshall(byte[] bytes);

    void marshall(MemoryStream stream, BinaryWriter writer, BinaryReader reader);

    void unmarshall(MemoryStream stream, BinaryWriter writer, BinaryReader reader);
}

/// <summary>The width of the length before each text or byte block in a list.</summary>
public enum ELenType
{
    E_SHORT = 0,
    E_INT = 1,

    /// <summary>For lists of records, which need no length.</summary>
    E_NONE = 2,
}
