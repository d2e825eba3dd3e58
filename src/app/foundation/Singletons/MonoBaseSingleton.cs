namespace Velto.Base;

/// <summary>A scene-bound service of the foundation.</summary>
public abstract class MonoBaseSingleton<T> : SceneSingleton<T> where T : Component, new()
{
    public const string MonoSingletonName = "Modules-Base";

    public static T GetInstance() => InstanceOn(MonoSingletonName);

    public static Transform GetRootTransform() => Root(MonoSingletonName).Transform;
}
