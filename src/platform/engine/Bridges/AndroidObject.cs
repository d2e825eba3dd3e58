using System.Reflection;

namespace Velto.Engine;

/// <summary>
/// An object on the other side of the <see cref="AndroidBridge"/>, whose methods are called by name on the caller's thread.
/// </summary>
public class AndroidObject
{
    private readonly object _target;

    public AndroidObject(string className, object target) => (ClassName, _target) = (className, target);

    private protected AndroidObject(string className) => (ClassName, _target) = (className, this);

    public string ClassName { get; }

    public T? Call<T>(string method, params object?[] arguments) => (T?)Call(method, arguments);

    /// <summary>The case of the name does not count, so that each side can keep to its own style.</summary>
    public object? Call(string method, params object?[] arguments)
    {
        MethodInfo found = _target.GetType().GetMethods().FirstOrDefault(candidate =>
                candidate.Name.Equals(method, StringComparison.OrdinalIgnoreCase) && candidate.GetParameters().Length == arguments.Length)
            ?? throw new MissingMethodException(ClassName, method);
        return found.Invoke(_target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }
}

/// <summary>The app's side of an Android callback interface: the host calls its public methods by name, on any thread.</summary>
public abstract class AndroidListener(string interfaceName) : AndroidObject(interfaceName);
