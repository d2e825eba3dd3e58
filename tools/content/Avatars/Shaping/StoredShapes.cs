namespace Velto.Content.Avatars;

/// <summary>Writes the blend-shape data files: standard shapes that the cartoon faces lack, for the mesh tools to add to them.</summary>
internal static class StoredShapes
{
    /// <summary>
    /// The tools pick a file by its place in name order: even for a girl, odd for a boy, and the last pair for most faces.
    /// </summary>
    private static readonly (string Name, string[] Prefixes)[] Sets =
        [("brows", ["brow"]), ("eyes", ["eye"]), ("mouth", ["jaw", "mouth"]), ("all", [""])];

    public static void Write(ContentFolder folder, OwnAvatar avatar)
    {
        FaceDesign design = avatar.Cartoon.Face;
        var lacking = StandardShapes.All.ExceptBy(FaceShapes.All.Select(shape => shape.Name), shape => shape.Name);
        AvatarMesh face = new FaceBuilder(avatar.CartoonPaint, avatar.Cartoon.Figure).Mesh(design, lacking);
        var shapes = face.Shapes.Select(shape => (shape.Name, Data: Describe(shape.Name, face.Surfaces, shape.Surfaces))).ToList();
        foreach ((int pair, (string name, string[] prefixes)) in Sets.Index())
        {
            var blendShapeDatas = shapes.Where(shape => prefixes.Any(shape.Name.StartsWith)).Select(shape => shape.Data);
            string file = $"BlendShapeData/{2 * pair + (avatar.Wardrobe.IsGirl ? 0 : 1)}_{avatar.Wardrobe.Who}_{name}.json";
            File.WriteAllText(folder.Resource(file), Json.Write(new { blendShapeDatas }));
        }
    }

    private static object Describe(string name, IEnumerable<Surface> rest, IEnumerable<Surface> shaped)
    {
        var moves = AvatarMesh.Points(shaped).Zip(AvatarMesh.Points(rest), (to, from) => to - from).Index().ToList();
        var moved = moves.Where(move => move.Item.Length() > 0.02f).ToList();
        return new
        {
            shapeKeyName = name,
            blendShapeWeight = 100,
            vertexCount = moves.Count,
            elements = moved.Select(move => move.Index),

            // In metres and the engine's axes, where the avatar's left is -x.
            v3_vertices = moved.Select(move => Vector3.Round(Side.Right.Of(move.Item) * 100) / 100_000).ToList(),
        };
    }
}
