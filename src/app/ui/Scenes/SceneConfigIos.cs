using Velto.Drive;

namespace Velto.Ui;

/// <summary>The stages. They are of one type, so loading one unloads the other.</summary>
public static class SceneConfigIos
{
    public const string TypeStage = "Stage";

    public static readonly VeltoSceneInfo Scene2D = new("HostClient_Mobile_2D", TypeStage);
    public static readonly VeltoSceneInfo SceneAR = new("HostClient_Mobile_AR", TypeStage);

    /// <summary>The AR stage has the camera then, and nothing else may open it.</summary>
    public static bool IsInAr => IsOnStage(SceneAR);

    public static bool IsOnStage(VeltoSceneInfo scene) => VeltoDriveManager.GetCurrentSceneByType(TypeStage)?.Name == scene.Name;
}
