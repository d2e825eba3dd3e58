using Velto.Base;
using Velto.Drive;
using Velto.Vrm;

namespace Velto.Testing;

/// <summary>A headless app with a registered leader, to which a <see cref="Performer"/> sends packets as the server would.</summary>
/// <remarks>It needs the app's types, so a project that uses it links this file.</remarks>
internal sealed class DrivenAvatar : IDisposable
{
    public const string Name = "Leader";

    /// <param name="vrmFile">The model to bind; null leaves the avatar without one.</param>
    public DrivenAvatar(string? vrmFile)
    {
        VeltoBaseManager.Setup(new ApplicationConfig());
        AvatarDriveManager.Init();
        VeltoDriveManager.AddAvatar(Name, isLeader: true);
        if (vrmFile is not null)
        {
            Bind(VrmImporter.Load(vrmFile).Owner);
        }
    }

    public HeadlessHost Host { get; } = new();

    public AvatarController Controller => AvatarDriveManager.GetController(Name)!;

    /// <summary>Any thread.</summary>
    public static void Send(byte[] packet) =>
        AvatarDriveManager.InputDriveDataFromRudp(null, new RudpToVeltoAdapter(packet), Performer.Width, Performer.Height);

    public void Bind(SceneObject model, bool isVelto = false)
    {
        model.Transform.SetParent(Controller.Transform);
        AvatarDriveManager.SetAvatarModel(Name, model, isInstance: true, isVelto, isFemale: true);
    }

    /// <summary>Holds a pose at 30 packets a second, by default until every filter has settled.</summary>
    public void Perform(Performer performer, int packets = 60)
    {
        for (int i = 0; i < packets; i++)
        {
            Send(performer.Packet(Time.UnixMs));
            Host.RunFor(1 / 30.0);
        }
    }

    /// <summary>A bone of the visible model: of a VRM, the one that moves its skin.</summary>
    public Transform Bone(HumanoidBone bone) =>
        (Controller.Model!.Get<VrmInstance>()?.GetBone(bone) ?? Controller.Model.Get<Animator>()!.GetBone(bone))!;

    /// <summary>How the visible model's bone has turned in the world since the T-pose.</summary>
    public Quaternion Turn(HumanoidBone bone) => Controller.Model!.Get<Animator>()!.GetBone(bone)!.Rotation;

    /// <summary>The weight of the first blend shape of that name on the visible model.</summary>
    public float Weight(string shape) =>
        Controller.Model!.GetAllInChildren<SkinnedMeshRenderer>()
            .Where(renderer => renderer.Mesh!.MorphIndex(shape) >= 0)
            .Select(renderer => renderer.GetMorphWeight(renderer.Mesh!.MorphIndex(shape)))
            .First();

    public void Dispose() => Host.Dispose();
}
