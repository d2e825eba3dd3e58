namespace Velto.Engine;

/// <summary>
/// Marks a plain class that belongs to its component, so that a clone gets a copy of its own.
/// Cloning copies a component's fields before its creation call: arrays, lists, sets, dictionaries, structs and marked classes are
/// copied; references into the cloned tree are pointed at the copies; other objects (meshes, materials) are shared; delegates,
/// routines, tweens, tasks and fields marked <see cref="NotClonedAttribute"/> keep the value that a new component has.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CopiedOnCloneAttribute : Attribute;
