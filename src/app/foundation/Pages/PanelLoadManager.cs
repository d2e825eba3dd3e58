namespace Velto.Base;

/// <summary>Puts screens under the main canvas.</summary>
public sealed class PanelLoadManager() : PanelLoader<PanelLoadManager>("Canvas");
