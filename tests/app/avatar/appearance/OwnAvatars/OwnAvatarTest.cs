/*
 * Gives avatar tests a live stage together with helpers that load a configuration, send performer
 * packets, read the resulting meshes and bones, and take photographs. Load only starts a load, and
 * the helpers built on Model need one to be in place. Photographs are framed by the model's
 * current position or head bone, so they follow the avatar as it moves.
 */
using System.Text;
using Velto.Rendering;

namespace Velto.Drive.Tests;

/// <summary>A stage on which face-shaping avatars are loaded, moved and photographed.</summary>
public abstract class OwnAvatarTest : IDisposable
{
    private protected LiveStage Stage { get; } = new();

    protected HeadlessHost Host => Stage.Host;

    protected SceneObject Model => Stage.Controller.Model!;

    protected SuitManager Suit => Model.Get<SuitManager>()!;

    public void Dispose()
    {
        Stage.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static float Weight(SkinnedMeshRenderer mesh, string shape) => mesh.GetMorphWeight(IndexOf(mesh, shape));

    /// <summary>
    /// A negative index means the mesh lacks the shape. Throwing here names the missing shape in
    /// the test result.
    /// </summary>
    protected static int IndexOf(SkinnedMeshRenderer mesh, string shape) =>
        mesh.Mesh!.MorphIndex(shape) is >= 0 and int index ? index : throw new ArgumentException($"{mesh.Owner} has no {shape}.");

    /// <summary>How many pixels differ visibly.</summary>
    protected static int Difference(Texture2D first, Texture2D second) => first.Data.Chunk(4).Zip(second.Data.Chunk(4))
        .Count(pair => Enumerable.Range(0, 3).Any(channel => Math.Abs(pair.First[channel] - pair.Second[channel]) > 10));

    /// <summary>
    /// The number of files served so far names the next one, 0.json, 1.json and so on, so every
    /// load gets its own address. It returns before the answer has arrived.
    /// </summary>
    private protected LiveStage.Answers Load(string config)
    {
        var answers = new LiveStage.Answers(Host);
        string url = Stage.Serve($"{Stage.Files.Count}.json", Encoding.UTF8.GetBytes(config));
        VeltoDriveManager.SetTargetOfVelto(null, url, answers.Success, answers.Error);
        return answers;
    }

    /// <summary>
    /// Sends one packet and then runs a thirtieth of a second, so the default of 60 packets lasts
    /// two seconds and gives smoothed motion time to settle.
    /// </summary>
    protected void Perform(Performer performer, int packets = 60)
    {
        for (int i = 0; i < packets; i++)
        {
            DrivenAvatar.Send(performer.Packet(Time.UnixMs));
            Host.RunFor(1 / 30.0);
        }
    }

    protected SkinnedMeshRenderer Mesh(string name) => Model.Transform.FindDeep(name)!.Owner.Get<SkinnedMeshRenderer>()!;

    protected Vector3 Bone(HumanoidBone bone) => Model.Get<Animator>()!.GetBone(bone)!.Position;

    protected Texture2D FullLength(float yaw = 0) =>
        Studio.Current.Photograph(Model.Transform.Position + 0.88f * Vector3.Up, 1.9f, yaw, 0, 400, 560);

    protected Texture2D Bust(float yaw = 0) =>
        Studio.Current.Photograph(Bone(HumanoidBone.Head) - 0.06f * Vector3.Up, 0.7f, yaw, 0, 400, 560);

    protected Texture2D Face(float yaw = 0) =>
        Studio.Current.Photograph(Bone(HumanoidBone.Head) + 0.045f * Vector3.Up, 0.2f, yaw, 0, 240, 240);

    /// <summary>Both arms are in their sleeves: there is cloth close to each elbow and wrist.</summary>
    protected void AssertSleevesAreOnTheArms()
    {
        // Uses the posed vertices, since the mesh's rest positions would not show whether the
        // cloth moved with the arm.
        Vector3[] cloth = [.. Suit.clothSlot!.Owner.GetInChildren<SkinnedMeshRenderer>()!.Pose()!.Positions];
        HumanoidBone[] joints = [HumanoidBone.LeftLowerArm, HumanoidBone.LeftHand, HumanoidBone.RightLowerArm, HumanoidBone.RightHand];
        Assert.All(joints.Select(Bone), joint => Assert.InRange(cloth.Min(point => Vector3.Distance(point, joint)), 0, 0.05f));
        // The hands must differ in height by at least 0.4. Two hanging arms fail this, so raise
        // one arm before calling.
        Assert.InRange(Math.Abs(Bone(HumanoidBone.LeftHand).Y - Bone(HumanoidBone.RightHand).Y), 0.4f, 2);
    }
}
