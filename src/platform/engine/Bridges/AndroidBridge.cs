using System.Collections.Concurrent;

namespace Velto.Engine;

/// <summary>
/// The classes of the phone's Android side, by their full names. The host serves each with a plain object whose public methods are the
/// class's methods. Using a class or method that nobody serves throws <see cref="MissingMemberException"/>.
/// </summary>
public static class AndroidBridge
{
    private static readonly ConcurrentDictionary<string, Func<object>> Served = new();

    /// <summary>The activity that shows the app. Android classes take it, or its "getApplication", as their context.</summary>
    public static AndroidObject CurrentActivity { get; } = new("android.app.Activity", new Activity());

    /// <summary>Serves a class whose methods are static, or that has one instance: every use reaches <paramref name="instance"/>.</summary>
    public static void Serve(string className, object instance) => Served[className] = () => instance;

    /// <summary>Serves a class of which the app makes objects.</summary>
    public static void ServeNew(string className, Func<object> create) => Served[className] = create;

    public static void Withdraw(string className) => Served.TryRemove(className, out _);

    /// <summary>The class itself, for calling its static methods.</summary>
    public static AndroidObject Class(string className) => New(className);

    public static AndroidObject New(string className) =>
        Served.TryGetValue(className, out Func<object>? create)
            ? new AndroidObject(className, create())
            : throw new MissingMemberException($"This platform has no class {className}.");

    private sealed class Activity
    {
        private readonly AndroidObject _application = new("android.app.Application", new object());

        public AndroidObject GetApplication() => _application;
    }
}
