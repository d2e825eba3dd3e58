namespace Velto.Base;

/// <summary>A scene-bound module of the user's services.</summary>
public abstract class MonoBusinessSingleton<T> : ModuleSingleton<T> where T : Component, new()
{
    public const string MonoSingletonName = "Modules-Business";

    public static T GetInstance() => InstanceOn(MonoSingletonName);

    public static Transform GetRootTransform() => Root(MonoSingletonName).Transform;
}
