namespace Velto.Drive;

/// <summary>A scene by its name, and the slot that it takes; each slot holds one scene.</summary>
public sealed record VeltoSceneInfo(string Name, string Type);
