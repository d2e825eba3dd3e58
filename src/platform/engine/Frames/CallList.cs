/*
 * Keeps components sorted by Order and makes one frame call on each. Add and Remove pass over a
 * component whose type leaves that method as Component declares it. Run walks an array copy, so a
 * call may add or remove components meanwhile.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Velto.Engine;

/// <summary>The components that override one of the frame calls, in calling order.</summary>
internal sealed class CallList(string method, Action<Component> call)
{
    private static readonly ConcurrentDictionary<(Type, string), bool> Overrides = new();

    private readonly List<Component> _components = [];
    /// <summary>
    /// Null once the list has changed; the next run copies it again.
    /// </summary>
    private Component[]? _snapshot;

    public void Add(Component component)
    {
        if (IsOverriddenBy(component))
        {
            // Equal orders keep their arrival order: adding 0 to 0, 0, 5 inserts at 2. If all are
            // higher, -1 + 1 puts it first.
            _components.Insert(_components.FindLastIndex(each => each.Order <= component.Order) + 1, component);
            _snapshot = null;
        }
    }

    public void Remove(Component component)
    {
        if (IsOverriddenBy(component) && _components.Remove(component))
        {
            _snapshot = null;
        }
    }

    /// <summary>Calls those that were there when the run began.</summary>
    public void Run()
    {
        foreach (Component component in _snapshot ??= [.. _components])
        {
            component.EnsureStarted();
            // Asked just before the call, since an earlier call in this run may have changed the
            // answer.
            if (!component.IsRunning)
            {
                continue;
            }

            try
            {
                call(component);
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
    }

    /// <summary>
    /// An override inherited from a base class counts too. The method must be non-public and
    /// parameterless, or the lookup yields null and throws.
    /// </summary>
    private bool IsOverriddenBy(Component component) => Overrides.GetOrAdd(
        (component.GetType(), method),
        key => key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType != typeof(Component));
}
