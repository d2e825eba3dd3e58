using System.Reflection;

namespace Velto.Ui;

/// <summary>Finds every <see cref="TemplateAttribute"/> method of the interface, so that a template can stand beside its page.</summary>
public static class Templates
{
    private const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static IReadOnlyDictionary<string, Func<SceneObject>> All { get; } = (
        from type in typeof(Templates).Assembly.GetTypes()
        from method in type.GetMethods(AnyStatic)
        from template in method.GetCustomAttributes<TemplateAttribute>()
        select (template.Path, method.CreateDelegate<Func<SceneObject>>())).ToDictionary();

    public static void RegisterAll()
    {
        foreach ((string path, Func<SceneObject> builder) in All)
        {
            Resources.Register(path, builder);
        }
    }
}
