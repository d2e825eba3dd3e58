using XJ.Log;

namespace XJ.RTC;

// Arrays and lists: a 32-bit count, then the elements.
public partial class Marshallable
{
    public void pushIntArray(long[]? values) => PushCounted(values, pushInt);

    public void pushShortArray(short[]? values) => PushCounted(values, pushShort);

    public int[] popIntArray() => PopArray(popInt);

    public short[] popShortArray() => PopArray(popShort);

    public void pushCollection<T>(IReadOnlyCollection<T>? list, ELenType lenType) =>
        PushCounted(list, element => pushElem(element, lenType));

    public List<T> popCollection<T>(ELenType lenType) => PopCounted(popInt(), () => popElem<T>(lenType)!);

    public void pushElem<T>(T element, ELenType lenType)
    {
        ArgumentNullException.ThrowIfNull(element);
        Action push = (element, lenType) switch
        {
            (int value, _) => () => pushInt(value),
            (short value, _) => () => pushShort(value),
            (long value, _) => () => pushInt64(value),
            (byte value, _) => () => pushByte(value),
            (string text, ELenType.E_SHORT) => () => pushString16(text),
            (string text, ELenType.E_INT) => () => pushString32(text),
            (string, _) => () => JLog.Info(TAG, $"invalid for pushString  lenType={lenType}"),
            (byte[] bytes, ELenType.E_SHORT) => () => pushBytes(bytes),
            (byte[] bytes, ELenType.E_INT) => () => pushBytes32(bytes),
            (byte[], _) => () => JLog.Info(TAG, $"invalid lenType= for pushBytes{lenType}"),
            (Marshallable record, _) => () => pushMarshallable(record),
            _ => throw new InvalidOperationException("unable to marshal element of class " + element.GetType().Name),
        };
        push();
    }

    public T? popElem<T>(ELenType lenType)
    {
        bool isBlock = typeof(T) == typeof(byte[]);
        object? element = (Type.GetTypeCode(typeof(T)), lenType) switch
        {
            (TypeCode.Int32, _) => popInt(),
            (TypeCode.Int16, _) => popShort(),
            (TypeCode.Int64, _) => popInt64(),
            (TypeCode.Byte, _) => popByte(),
            (TypeCode.String, ELenType.E_SHORT) => popString16(),
            (TypeCode.String, ELenType.E_INT) => popString32(),
            (TypeCode.String, _) => null,
            (_, ELenType.E_SHORT) when isBlock => popBytes(),
            (_, ELenType.E_INT) when isBlock => popBytes32(),
            _ when isBlock => null,
            _ => PopRecord(Activator.CreateInstance<T>()),
        };
        return (T?)element;
    }

    private static List<T> PopCounted<T>(int count, Func<T> pop)
    {
        var list = new List<T>();
        for (int i = 0; i < count; i++)
        {
            list.Add(pop());
        }

        return list;
    }

    private object? PopRecord(object? element)
    {
        if (element is Marshallable record)
        {
            return ReadNested(record);
        }

        JLog.Error("TAG", $"unmarshall invalid elemClass type= {element}");
        return element;
    }

    private T[] PopArray<T>(Func<T> pop)
    {
        int count = popInt();
        return count >= 0 ? [.. PopCounted(count, pop)] : throw new InvalidDataException($"An array cannot have {count} elements.");
    }

    private void PushCounted<T>(IReadOnlyCollection<T>? elements, Action<T> push)
    {
        pushInt(elements?.Count ?? 0);
        foreach (T element in elements ?? [])
        {
            push(element);
        }
    }
}
