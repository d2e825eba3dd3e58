using System.Collections;

namespace Velto.Engine;

/// <summary>Every living component of a world, listed by the calls it takes and by the types that somebody asks for.</summary>
internal sealed class ComponentRegistry
{
    private readonly Dictionary<Type, IList> _byType = new() { [typeof(Component)] = new List<Component>() };
    private readonly CallList[] _callLists;

    public ComponentRegistry() => _callLists = [Start, FixedStep, Frame, Animate, LateFrame, SolveIk, Springs];

    // Every list starts a component before calling it, so this one has nothing more to do.
    public CallList Start { get; } = new("OnStart", _ => { });

    public CallList FixedStep { get; } = new("OnFixedStep", each => each.CallFixedStep());

    public CallList Frame { get; } = new("OnFrame", each => each.CallFrame());

    public CallList Animate { get; } = new("OnAnimate", each => each.CallAnimate());

    public CallList LateFrame { get; } = new("OnLateFrame", each => each.CallLateFrame());

    public CallList SolveIk { get; } = new("OnSolveIk", each => each.CallSolveIk());

    public CallList Springs { get; } = new("OnSprings", each => each.CallSprings());

    public IReadOnlyList<T> OfType<T>() where T : class
    {
        if (!_byType.TryGetValue(typeof(T), out IList? list))
        {
            _byType[typeof(T)] = list = _byType[typeof(Component)].OfType<T>().ToList();
        }

        return (List<T>)list;
    }

    public void Add(Component component)
    {
        Array.ForEach(_callLists, list => list.Add(component));
        foreach ((Type type, IList list) in _byType)
        {
            if (type.IsInstanceOfType(component))
            {
                list.Add(component);
            }
        }
    }

    public void Remove(Component component)
    {
        Array.ForEach(_callLists, list => list.Remove(component));
        foreach (IList list in _byType.Values)
        {
            list.Remove(component);
        }
    }
}
