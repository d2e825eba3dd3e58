namespace Velto.Base;

/// <summary>A scene-bound module of the stage.</summary>
public abstract class MonoDriveSingleton<T> : ModuleSingleton<T> where T : Component, new()
{
    public const string MonoSingletonName = "Modules-Drive";

    public static T GetInstance() => InstanceOn(MonoSingletonName);

    public static Transform GetRootTransform() => Root(MonoSingletonName).Transform;
}
