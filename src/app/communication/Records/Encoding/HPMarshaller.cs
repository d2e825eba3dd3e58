namespace XJ.RTC;

/// <summary>
/// The base of every record. A record lists its fields once for writing and once for reading, whether it is nested or not.
/// </summary>
public class HPMarshaller() : Marshallable(bAllocBuff: false)
{
    /// <summary>Reads a record that was received on its own.</summary>
    public static T Read<T>(byte[] bytes) where T : HPMarshaller, new()
    {
        var record = new T();
        record.unmarshall(bytes);
        return record;
    }

    /// <summary>The record's bytes, written afresh.</summary>
    public byte[] HPmarshall()
    {
        Attach(new MemoryStream(ProtoConst.PROTO_PACKET_SIZE));
        return marshall();
    }

    public override byte[] marshall()
    {
        WriteFields();
        return base.marshall();
    }

    public override void unmarshall(byte[] bytes)
    {
        base.unmarshall(bytes);
        ReadFields();
    }

    public override void marshall(MemoryStream stream, BinaryWriter writer, BinaryReader reader)
    {
        base.marshall(stream, writer, reader);
        WriteFields();
    }

    public override void unmarshall(MemoryStream stream, BinaryWriter writer, BinaryReader reader)
    {
        base.unmarshall(stream, writer, reader);
        ReadFields();
    }

    /// <summary>A derived record writes its own fields before those of its base.</summary>
    protected virtual void WriteFields()
    {
    }

    protected virtual void ReadFields()
    {
    }

    protected void PushInts(params ReadOnlySpan<int> values)
    {
        foreach (int value in values)
        {
            pushInt(value);
        }
    }
}
