namespace Velto.Base;

/// <summary>A scene-bound manager that is set up and uninstalled, and has a child object of its own under the family's root.</summary>
public abstract class ModuleSingleton<T> : SceneSingleton<T> where T : Component, new()
{
    public bool IsInstall { get; protected set; }

    public string ModuleName { get; protected set; } = typeof(T).Name;

    public SceneObject? ModuleGo { get; protected set; }

    /// <summary>Makes the module's object unless it is there, and marks the module as set up.</summary>
    protected void InstallModule()
    {
        if (!IsInstall && ModuleGo is not { IsAlive: true })
        {
            ModuleGo = new SceneObject(ModuleName, Transform);
        }

        IsInstall = true;
    }

    protected void UninstallModule()
    {
        IsInstall = false;
        ModuleGo?.Destroy();
        ModuleGo = null;
    }
}
