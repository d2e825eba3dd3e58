namespace XJ.RTC;

/// <summary>A value that may be unset. Unsetting it keeps the last value readable.</summary>
public sealed class XJOptional<T>
{
    private T? _value;
    private bool _hasValue;

    public bool HasValue() => _hasValue;

    public T? GetValue() => _value;

    public void SetValue(T value) => (_value, _hasValue) = (value, true);

    public void SetEmpty() => _hasValue = false;
}
