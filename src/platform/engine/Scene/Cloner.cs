/*
 * Clones in three passes: CopyTree builds the objects with fresh components, CopyFields then fills
 * those components, and Create runs last. The whole tree is in _copies before the first field is
 * copied, so a reference to a sibling or a parent inside the tree finds its twin. Copy chooses by
 * type how a value is treated, and recurses through CopyFields and the collection methods. Each
 * clone needs its own instance, because the map and the list describe a single run.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Velto.Engine;

/// <summary>Copies a tree of scene objects by the rules at <see cref="CopiedOnCloneAttribute"/>.</summary>
internal sealed class Cloner
{
    private const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    /// <summary>
    /// Tested against a field's declared type, so Action and Task&lt;T&gt; fields are left out as
    /// well.
    /// </summary>
    private static readonly Type[] NeverCopied = [typeof(Delegate), typeof(Routine), typeof(Tween), typeof(Task)];
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    /// <summary>
    /// Keyed by reference, so two equal but separate objects keep separate copies, while one object
    /// referenced twice is copied once.
    /// </summary>
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy)> _components = [];

    public static SceneObject Clone(SceneObject original, Transform? parent)
    {
        var cloner = new Cloner();
        SceneObject copy = cloner.CopyTree(original, parent);
        cloner._components.ForEach(pair => cloner.CopyFields(pair.Original, pair.Copy));
        // Waits until all fields are filled, so that a creation call can already use the other
        // copied components.
        cloner._components.ForEach(pair => pair.Copy.Create());
        return copy;
    }

    /// <summary>
    /// Reflection does not return a base class's private fields, hence the walk up the base types.
    /// It stops at Component, whose own state must start anew in the copy.
    /// </summary>
    private static FieldInfo[] FieldsOf(Type? type) => type is null || type == typeof(Component) ? [] : FieldsByType.GetOrAdd(type, _ =>
    [
        .. FieldsOf(type.BaseType),
        .. type.GetFields(OwnFields).Where(each => !each.IsDefined(typeof(NotClonedAttribute)) && !NeverCopied.Any(each.FieldType.IsAssignableTo)),
    ]);

    /// <summary>
    /// A struct of three floats is plain and passes unchanged; one that holds a string is not, and
    /// is rebuilt field by field.
    /// </summary>
    private static bool IsPlainData(Type type) =>
        type.IsPrimitive || type.IsEnum || (type.IsValueType && FieldsOf(type).All(each => IsPlainData(each.FieldType)));

    /// <summary>
    /// Matches the exact type only: a non-generic class derived from List&lt;&gt; fails here and is
    /// shared unless it is marked.
    /// </summary>
    private static bool IsGeneric(Type type, Type definition) => type.IsGenericType && type.GetGenericTypeDefinition() == definition;

    private SceneObject CopyTree(SceneObject original, Transform? parent)
    {
        // The copy may be put inside the original, and must not then be copied itself.
        Transform[] children = [.. original.Transform.Children.Where(child => !_copies.ContainsValue(child))];
        var copy = new SceneObject(original.Name, parent) { Layer = original.Layer, Tag = original.Tag };
        copy.SetActive(original.ActiveSelf);
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        copy.Transform.LocalRotation = original.Transform.LocalRotation;
        copy.Transform.LocalScale = original.Transform.LocalScale;
        _copies[original] = copy;
        _copies[original.Transform] = copy.Transform;
        foreach (Component component in original.Components)
        {
            var twin = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            copy.Attach(twin);
            // The twin is not created yet, so this only stores the flag; enable calls wait for
            // Create.
            twin.Enabled = component.Enabled;
            _copies[component] = twin;
            _components.Add((component, twin));
        }

        Array.ForEach(children, child => CopyTree(child.Owner, copy.Transform));
        return copy;
    }

    /// <summary>
    /// A struct arrives boxed and SetValue writes into that box, so the filled box has to be
    /// returned.
    /// </summary>
    private object CopyFields(object original, object copy)
    {
        foreach (FieldInfo field in FieldsOf(original.GetType()))
        {
            field.SetValue(copy, Copy(field.GetValue(original)));
        }

        return copy;
    }

    private object? Copy(object? value)
    {
        if (value is null || _copies.TryGetValue(value, out _))
        {
            return value is null ? null : _copies[value];
        }

        Type type = value.GetType();
        // Reference copies enter _copies before their contents are copied; an object that refers
        // back to itself thus gets its copy instead of endless recursion.
        return value switch
        {
            Array array => CopyArray(array),
            ValueType => IsPlainData(type) ? value : CopyFields(value, RuntimeHelpers.GetUninitializedObject(type)),
            IDictionary map when IsGeneric(type, typeof(Dictionary<,>)) => CopyDictionary(map),
            IEnumerable items when IsGeneric(type, typeof(List<>)) || IsGeneric(type, typeof(HashSet<>)) => CopyCollection(items),
            _ when type.IsDefined(typeof(CopiedOnCloneAttribute)) => CopyFields(value, _copies[value] = NewLike(type)),
            _ => value,
        };
    }

    /// <summary>
    /// Running the constructor gives the fields that are not copied their initial values; without a
    /// parameterless one they stay at their defaults.
    /// </summary>
    private static object NewLike(Type type) =>
        type.GetConstructor(OwnFields, Type.EmptyTypes)?.Invoke(null) ?? RuntimeHelpers.GetUninitializedObject(type);

    private Array CopyArray(Array original)
    {
        var copy = (Array)(_copies[original] = original.Clone());
        // The shallow clone is enough for plain elements such as floats; others are replaced one
        // by one.
        if (original.Rank == 1 && !IsPlainData(original.GetType().GetElementType()!))
        {
            for (int i = 0; i < original.Length; i++)
            {
                copy.SetValue(Copy(original.GetValue(i)), i);
            }
        }

        return copy;
    }

    private IDictionary CopyDictionary(IDictionary original)
    {
        // Carried over so that the copy goes on comparing keys by the same rule.
        object? comparer = original.GetType().GetProperty("Comparer")!.GetValue(original);
        var copy = (IDictionary)(_copies[original] = Activator.CreateInstance(original.GetType(), comparer)!);
        foreach (DictionaryEntry entry in original)
        {
            copy[Copy(entry.Key)!] = Copy(entry.Value);
        }

        return copy;
    }

    private object CopyCollection(IEnumerable original)
    {
        object copy = _copies[original] = Activator.CreateInstance(original.GetType())!;
        MethodInfo add = original.GetType().GetMethod("Add")!;
        foreach (object? item in original)
        {
            add.Invoke(copy, [Copy(item)]);
        }

        return copy;
    }
}
