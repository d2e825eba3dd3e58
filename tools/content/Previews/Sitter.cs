using Velto.Rendering;
using Velto.Vrm;

namespace Velto.Content;

/// <summary>A VRM model in the studio, to be posed and photographed whatever its size.</summary>
internal sealed class Sitter
{
    private readonly HeadlessHost _host;
    private readonly Animator _animator;

    public Sitter(HeadlessHost host, VrmInstance model)
    {
        (_host, Model, _animator) = (host, model, model.Owner.Get<Animator>()!);
        model.StepsItself = false;
        Pose(Stance.Standing, Stance.Standing);
        Whole = Preview.BoundsOf(model.Owner);
        Vector3 neck = Bone(HumanoidBone.Head);

        // A hairpiece or a bare body may leave no head above the bone.
        HeadHeight = Math.Max(Whole.Max.Y - neck.Y, Whole.Size.Y / 10);
        Face = neck + Vector3.Up * HeadHeight * 0.3f;
    }

    public VrmInstance Model { get; }

    public Bounds Whole { get; }

    public Vector3 Face { get; }

    public float HeadHeight { get; }

    public Vector3 Bone(HumanoidBone bone) => Model.GetBone(bone)?.Position ?? Whole.Center;

    /// <summary>Takes a pose and waits for the hair to settle.</summary>
    public void Pose(Stance left, Stance right, Vector3 head = default, Vector3 eyes = default)
    {
        Stance.Apply(_animator, left, right);
        _animator.GetBone(HumanoidBone.Neck)?.LocalRotation = Quaternion.Euler(head * 0.4f);
        _animator.GetBone(HumanoidBone.Head)?.LocalRotation = Quaternion.Euler(head * 0.6f);
        _animator.GetBone(HumanoidBone.LeftEye)?.LocalRotation = Quaternion.Euler(eyes);
        _animator.GetBone(HumanoidBone.RightEye)?.LocalRotation = Quaternion.Euler(eyes);
        Model.Step(lookAt: false, expressions: false);
        _host.RunFor(1.5);
    }

    /// <summary>Shows one expression alone; none for null.</summary>
    public void Express(string? name)
    {
        foreach (ExpressionClip clip in Model.Expressions.Clips)
        {
            Model.Expressions.SetWeight(clip.Name, clip.Name == name ? 1 : 0);
        }

        Model.Step(lookAt: false);
    }

    public Texture2D FullLength(float yaw, int width, int height)
    {
        float toFitWidth = Math.Max(Whole.Size.X, Whole.Size.Z) * height / width;
        return Studio.Current.Photograph(Whole.Center, Math.Max(Whole.Size.Y, toFitWidth) * 1.08f, yaw, 0, width, height);
    }

    /// <summary>From the chest up, as a stream shows it.</summary>
    public Texture2D Bust(float yaw, int width, int height) =>
        Studio.Current.Photograph(Face - Vector3.Up * HeadHeight * 0.45f, HeadHeight * 2.6f, yaw, 0, width, height);

    public Texture2D Portrait(float yaw, int size) => Studio.Current.Photograph(Face, HeadHeight * 1.55f, yaw, 0, size, size);

    public Texture2D CloseUp(float yaw, int size) =>
        Studio.Current.Photograph(Face - Vector3.Up * HeadHeight * 0.12f, HeadHeight * 0.72f, yaw, 0, size, size);
}
