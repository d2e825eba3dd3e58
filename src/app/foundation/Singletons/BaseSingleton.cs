namespace Velto.Base;

/// <summary>A plain object that is made at its first use and survives every scene load.</summary>
public abstract class BaseSingleton<T> where T : class, new()
{
    private static T? instance;
    private static World? _world;

    /// <summary>The app runs one engine for the whole process; tests start many, and each begins with fresh singletons.</summary>
    public static T GetInstance()
    {
        if (World.CurrentOrNull is { } world && world != _world)
        {
            (instance, _world) = (null, world);
        }

        return instance ??= new T();
    }
}
