namespace Velto.Engine;

/// <summary>Marks working state that a clone starts afresh.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute;
