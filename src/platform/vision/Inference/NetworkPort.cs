namespace Velto.Vision;

/// <summary>One input or output of a network. An axis of free length has the length -1.</summary>
public sealed record NetworkPort(string Name, int[] Shape);
