namespace Velto.Base;

/// <summary>Tasks of one name count together, and at most <paramref name="QueueMax"/> of them may wait.</summary>
public sealed record TaskTag(string Name, int QueueMax);
