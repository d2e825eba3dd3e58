namespace Velto.Engine;

/// <summary>A link in a rich label. The index counts the label's links from 0.</summary>
public sealed record TextLink(int Index, string Id);
