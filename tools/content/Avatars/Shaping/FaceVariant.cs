namespace Velto.Content.Avatars;

/// <summary>One build of a face that can be shaped: its design, its expression, and a push that moves flesh and paint alike.</summary>
internal sealed record FaceVariant(FaceDesign Design, FacePose Pose)
{
    public Func<Vector3, Vector3> Push { get; init; } = _ => Vector3.Zero;

    public FaceVariant WithEyes(Func<EyeDesign, EyeDesign> change) => this with { Design = Design with { Eyes = change(Design.Eyes) } };
}
