using System.Reflection;

namespace Velto.Testing;

/// <summary>Stands for any interface: notes its calls and those of the interfaces that it gives out, and fails where it can.</summary>
public class CallRecorder : DispatchProxy
{
    public const int Failure = -7;

    private List<(string, object?[])> _calls = [];

    public static T Of<T>(List<(string, object?[])> calls) => (T)Of(typeof(T), calls);

    protected override object? Invoke(MethodInfo? method, object?[]? arguments)
    {
        _calls.Add((method!.Name, arguments!));
        return method.ReturnType.IsInterface ? Of(method.ReturnType, _calls) : method.ReturnType == typeof(int) ? Failure : null;
    }

    private static object Of(Type type, List<(string, object?[])> calls)
    {
        var recorder = (CallRecorder)Create(type, typeof(CallRecorder));
        recorder._calls = calls;
        return recorder;
    }
}
