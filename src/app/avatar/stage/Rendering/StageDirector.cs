using Velto.Vrm;

namespace Velto.Drive;

/// <summary>On the root of a 3D stage: its name, and the parts of it that a show may want to direct.</summary>
public sealed class StageDirector : Component
{
    public const string DEFAUTL_STAGE_NAME = "Stage";

    public string StageName { get; set; } = DEFAUTL_STAGE_NAME;

    /// <summary>Data that belongs to the stage without being part of its tree.</summary>
    public List<object> ScriptableObjects { get; } = [];

    public List<RenderTexture> RenderTextures { get; } = [];

    public List<Camera> Camera { get; } = [];

    /// <summary>Good places for a camera, each turned towards its subject.</summary>
    public List<Transform> CameraPoints { get; } = [];

    public List<Light> Lights { get; } = [];

    public List<Volume> Volumes { get; } = [];

    public List<Component> ParticleSystems { get; } = [];

    /// <summary>The kinds of component in the stage when the director was made.</summary>
    public IReadOnlyList<Type> AllComponentTypes { get; private set; } = [];

    /// <summary>Lets packages hold a director, with its name, lights and camera points.</summary>
    public static void RegisterForPackages() => PackageComponents.Register<StageDirector>("stageDirector", (director, fields) =>
    {
        director.StageName = fields.Value("stageName", director.StageName);
        fields.Components("lights", director.Lights);
        fields.Nodes("cameraPoints", director.CameraPoints);
    });

    protected override void OnCreate()
    {
        StageName = StageName.Length == 0 ? DEFAUTL_STAGE_NAME : StageName;
        AllComponentTypes = [.. Owner.GetAllInChildren<Component>().Select(component => component.GetType()).Distinct()];
    }
}
