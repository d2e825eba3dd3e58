namespace Velto.Vrm;

/// <summary>A tree of objects in a package. It is in no scene itself; all its copies share meshes and materials.</summary>
public sealed class PackageTemplate
{
    private readonly Func<SceneObject> _build;

    internal PackageTemplate(string name, Func<SceneObject> build) => (Name, _build) = (name, build);

    public string Name { get; }

    /// <summary>A new copy, with its local values kept under the parent.</summary>
    public SceneObject Instantiate(Transform? parent = null)
    {
        SceneObject made = _build();
        made.Transform.SetParent(parent, keepWorldPlace: false);
        return made;
    }
}
