/*
 * Holds a scene object's components in the order they were added, and searches them here, down the
 * tree or up through the parents. Attach only sets the owner and lists the component; Create must
 * follow, once its settings or copied fields are in place. Searches test with the type, so base
 * classes and interfaces match too.
 */
namespace Velto.Engine;

public sealed partial class SceneObject
{
    private readonly List<Component> _components = [];

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Adds a component. Its creation call runs before this returns, after <paramref name="configure"/>.</summary>
    public T Add<T>(Action<T>? configure = null) where T : Component, new()
    {
        var component = new T();
        // Comes before configure, so that the callback can already use the component's Owner and
        // Transform.
        Attach(component);
        configure?.Invoke(component);
        component.Create();
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (Component component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>
    /// The result is a new array, so a caller may add or remove components while looping over it.
    /// </summary>
    public T[] GetAll<T>() where T : class => [.. _components.OfType<T>()];

    /// <summary>The first such component on this object or, depth first, below it.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class => InTree<T>(includeInactive).FirstOrDefault();

    public T[] GetAllInChildren<T>(bool includeInactive = false) where T : class => [.. InTree<T>(includeInactive)];

    /// <summary>The nearest such component on this object or above it.</summary>
    public T? GetInParent<T>() where T : class => Get<T>() ?? Transform.Parent?.Owner.GetInParent<T>();

    internal void Attach(Component component)
    {
        if (!IsAlive)
        {
            throw new InvalidOperationException($"{Name} is destroyed and takes no {component.GetType().Name}.");
        }

        component.Owner = this;
        _components.Add(component);
    }

    internal void Detach(Component component) => _components.Remove(component);

    private IEnumerable<T> InTree<T>(bool includeInactive) =>
        Transform.SelfAndDescendants(includeInactive).SelectMany(each => each.Owner._components).OfType<T>();
}
