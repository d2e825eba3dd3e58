namespace Velto.Base;

/// <summary>A scene-bound manager that belongs to no module family.</summary>
public abstract class MonoSingleton<T> : SceneSingleton<T> where T : Component, new()
{
    public const string MONO_SINGLETON_NAME = "MonoSingletonRoot";

    public static T GetInstance() => InstanceOn(MONO_SINGLETON_NAME);
}
