namespace Velto.Drive;

/// <summary>A loaded scene with the request that brought it in.</summary>
public sealed record VeltoScene(VeltoSceneInfo SceneInfo, Scene Scene);
