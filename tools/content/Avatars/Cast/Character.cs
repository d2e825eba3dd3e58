namespace Velto.Content.Avatars;

/// <summary>A built-in character as separate parts, which can be put together whole or used one by one.</summary>
internal sealed record Character(string Name, Figure Figure, FaceDesign Face, Hairdo Hair, Outfit Outfit)
{
    /// <summary>The skeleton with the given meshes on it.</summary>
    public AvatarModel Model(params AvatarMesh[] meshes) =>
        new(Name, Skeleton.Bones(Figure, Face), meshes) { Colliders = Skeleton.Colliders(Figure) };

    public AvatarModel Dressed() => Model(FaceMesh(), BodyMesh(Outfit), Outfit.Mesh, HairMesh());

    public AvatarMesh FaceMesh() => new FaceBuilder(new FacePaint(Face, Hair.Fringe), Figure).Mesh(Face, FaceShapes.All);

    /// <summary>What shows of the body under an outfit; all of it without one.</summary>
    public AvatarMesh BodyMesh(Outfit? under) => new("Body", [BareBody.Build(Figure, Face.Tone).Without(under?.Covers ?? (_ => false))]);

    public AvatarMesh HairMesh() => Hair.ToMesh(Figure);
}
