/*
 * Tests the tools that change an avatar's meshes: cutting away triangles whose texture is
 * transparent, adding stored face shapes and renaming shapes. Most cases draw a small mesh with
 * Draw, call the tool and look at renderer.Mesh again, since a tool may put a new Mesh in place of
 * the old one. The others run on built-in avatars and compare pictures or shape data. The tests on
 * stored shapes also depend on the host's resource folder, from which the shape files are read.
 */
using Velto.Rendering;
using Velto.Vrm;

namespace Velto.Drive.Tests;

public sealed class MeshToolTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // The texture is clear but for the texel whose middle is (0.703, 0.203).
    [Theory]
    [InlineData(0.5f, 0f, 1f, 0f, 0.7f, 0.9f, true)]
    [InlineData(0.5f, 0f, 0.7f, 0.9f, 1f, 0f, true)]
    [InlineData(0f, 0f, 1f, 1f, 0f, 1f, false)]
    [InlineData(0.7f, 0.2f, 0.705f, 0.201f, 0.702f, 0.206f, true)]
    [InlineData(0.7f, 0f, 0.7f, 0.5f, 0.7f, 1f, true)]
    [InlineData(0f, 0.2f, 0.5f, 0.2f, 1f, 0.2f, true)]
    [InlineData(0.5f, 0.4f, 0.5f, 0.4f, 0.9f, 0f, true)]
    [InlineData(0.6f, 0.1f, 0.9f, 0.4f, 0.6f, 0.1f, true)]
    [InlineData(0.6f, 0.4f, 0.9f, 0.1f, 0.9f, 0.1f, false)]
    public void A_triangle_stays_when_it_shows_an_opaque_texel(float au, float av, float bu, float bv, float cu, float cv, bool stays)
    {
        // The cases include triangles without area, which still count as lines. From (0.6, 0.1) to
        // (0.9, 0.4) the line runs through the texel's middle and stays; from (0.6, 0.4) to (0.9,
        // 0.1) u + v is 1 throughout, while the texel's far corner reaches just 0.9375, so it
        // goes.
        SkinnedMeshRenderer renderer = Draw([new(au, av), new(bu, bv), new(cu, cv)], [[0, 1, 2]], OneTexel());

        RuvoToolUtils.DeleteTransparentMesh(renderer);

        Assert.Equal(stays ? 1 : 0, renderer.Mesh!.TriangleCount);
    }

    [Fact]
    public void Cutting_keeps_weights_shapes_and_untextured_parts_and_can_be_spread_over_frames()
    {
        Vector2[] uvs = [new(0, 1), new(0.5f, 0), new(1, 0), new(0.7f, 0.9f), new(0, 0), new(0.1f, 0), new(0, 0.1f)];
        // Of the first part's two triangles, 0-1-3 passes left of the opaque texel and 1-2-3
        // covers it. Vertex 0 is therefore the one that nothing uses after the cut. The second
        // part has a material without a texture and must stay whole.
        SkinnedMeshRenderer renderer = Draw(uvs, [[0, 1, 3, 1, 2, 3], [4, 5, 6]], OneTexel(), new Material(Shader.Unlit));
        Mesh source = renderer.Mesh!;
        // The shape moves vertex 0, which is lost, and vertex 3, which becomes vertex 2, so one of
        // its two entries has to survive with its own delta.
        source.AddMorph(new Morph("shape", [0, 3], [Vector3.UnitX, Vector3.UnitY], [], 50));

        renderer.StartRoutine(RuvoToolUtils.DeleteTransparentMeshIE(renderer));
        // After two frames the routine is still at work and the old mesh must still be shown; the
        // new one goes in when it is complete.
        _host.Step(2);
        Assert.Same(source, renderer.Mesh);
        _host.Step(10);

        Mesh cut = renderer.Mesh!;
        // With vertex 0 gone the numbers shift down by one: 1, 2, 3 become 0, 1, 2 and 4, 5, 6
        // become 3, 4, 5.
        Assert.Equal([[0, 1, 2], [3, 4, 5]], cut.SubMeshes);
        Assert.Equal(source.Positions[1..], cut.Positions);
        Assert.Equal(source.BoneWeights[1..], cut.BoneWeights);
        Assert.Equal(
            (2, Vector3.UnitY, 50), (Assert.Single(cut.Morphs[0].Vertices), cut.Morphs[0].PositionDeltas[0], cut.Morphs[0].FullWeight));

        renderer.SharedMaterials = [new Material(Shader.Unlit) { MainTexture = Texture2D.Solid(Color.Clear) }];
        RuvoToolUtils.DeleteTransparentMesh(renderer);
        // Asks for the same Mesh object, not an equal copy: with one clear material for two parts,
        // the call leaves the mesh alone.
        Assert.Same(cut, renderer.Mesh);
    }

    [Fact]
    public void A_posed_avatar_loses_what_is_transparent_and_looks_as_before()
    {
        SuitManager.RegisterPackageKinds();
        Package.ServeResources();
        SceneObject avatar = Resources.Instantiate(VeltoAvatarConfig.GetModelResPath(isFemale: false))!;
        // The turned head and the open jaw make the pictures differ if the cut loses bone weights,
        // shape deltas or the weight that was set.
        avatar.Get<Animator>()!.GetBone(HumanoidBone.Head)!.LocalRotation = Quaternion.Euler(0, 15, 10);
        SkinnedMeshRenderer face = avatar.Transform.FindDeep("Velto_boy_Face")!.Owner.Get<SkinnedMeshRenderer>()!;
        face.SetMorphWeight(face.Mesh!.MorphIndex("jawOpen"), 100);
        // Made clear before the first picture, so what the cut removes was already invisible
        // there.
        face.Materials[0].MainTexture = Texture2D.Solid(Color.Clear);
        _host.Step();
        Texture2D Picture() => Studio.Current.Photograph(new Vector3(0, 1.3f, 0), 0.8f);
        (Texture2D before, int[] triangles) = (Picture(), Array.ConvertAll(face.Mesh.SubMeshes, corners => corners.Length));

        RuvoToolHelper.DeleteTransparentMeshes(avatar);

        new ContactSheet().Add("before", before).Add("after", Picture()).Save(Artifacts.File("sheets/mesh-cut.png"));
        // The emptied part stays in the list with no corners, so the parts after it keep their
        // index and with it their material.
        Assert.Equal([0, .. triangles[1..]], face.Mesh.SubMeshes.Select(corners => corners.Length));
        Assert.Equal(before.Data, Picture().Data);
    }

    [Theory]
    [InlineData("girl", RuvoToolHelper.SelectType.Add)]
    [InlineData("boy", RuvoToolHelper.SelectType.Exchange)]
    public void Stored_shapes_fit_the_built_in_faces(string who, RuvoToolHelper.SelectType how)
    {
        VrmInstance avatar = VrmImporter.Load(BuiltIn.Character(who));
        SkinnedMeshRenderer face = AvatarHelper.GetFaceSkinnedMeshRenderer(avatar)!;
        // Fetched before the call, because Exchange takes this shape off the mesh while Add leaves
        // it there.
        Morph own = face.Mesh!.Morphs[face.Mesh.MorphIndex("Fcl_EYE_Close_L")];
        RuvoToolHelper tool = avatar.Owner.Add<RuvoToolHelper>(made => made.e_selectType = how);

        tool.configBlendShape(avatar.Owner, isFemale: who == "girl");

        Morph added = face.Mesh.Morphs[face.Mesh.MorphIndex("eyeBlinkLeft")];
        Assert.Contains(who, tool.bsFiles!.l_fileNames[tool.fileSelectIndex]);
        Assert.Equal(how == RuvoToolHelper.SelectType.Add, face.Mesh.Morphs.Contains(own));
        // The stored left blink must move each vertex to within 0.002 of where the model's own
        // closed left eye moves it, which shows that the file fits this face's vertex order.
        Assert.All(added.DensePositions(face.Mesh.VertexCount).Zip(own.DensePositions(face.Mesh.VertexCount)),
            pair => Near.Equal(pair.Second, pair.First, 0.002f));
        tool.Enabled = false;
    }

    [Fact]
    public void A_damaged_data_file_adds_only_shapes_that_fit_the_face()
    {
        // Has to be read before the resource folder is pointed at the temporary one.
        string valid = File.ReadAllText(Path.Combine(_host.Profile.ResourceFolder, "BlendShapeData/0_girl_brows.json"));
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("BlendShapeData"));
        _host.Profile.ResourceFolder = folder.Path;
        SkinnedMeshRenderer face = Draw(new Vector2[3000], []);
        Mesh own = face.Mesh!;

        foreach (string text in Mutation.OfJson(valid, count: 200))
        {
            // The girls' usual file is the seventh.
            for (int i = 0; i < 8; i++)
            {
                // The same damaged text goes into all eight files, so it is read whichever one the
                // tool chooses.
                File.WriteAllText(folder.File($"BlendShapeData/{i}.json"), text);
            }

            RuvoToolHelper tool = face.Owner.Add<RuvoToolHelper>();
            tool.configBlendShape(face, own, isFemale: true);
            // Either the mesh was left alone, or every shape on the new one has a name and a full
            // weight other than 0.
            Assert.True(face.Mesh == own || face.Mesh!.Morphs.All(morph => morph.Name.Length > 0 && morph.FullWeight != 0));
            tool.Enabled = false;
            tool.DestroyNow();
            // Each round starts with a new tool and the mesh without shapes, so nothing added from
            // one text is checked again with the next.
            face.Mesh = own;
        }
    }

    [Theory]
    [InlineData(2054, true, 4)]
    [InlineData(2056, false, 5)]
    [InlineData(3000, true, 6)]
    public void The_file_is_chosen_by_size_and_gender_and_never_replaces_a_shape(int vertices, bool isFemale, int file)
    {
        SkinnedMeshRenderer face = Draw(new Vector2[vertices], []);
        var own = new Morph("jawOpen", [0], [Vector3.One], []);
        face.Mesh!.AddMorph(own);
        RuvoToolHelper tool = face.Owner.Add<RuvoToolHelper>();

        tool.configBlendShape(face, face.Mesh, isFemale);
        Mesh result = face.Mesh;
        // Spoils one loaded shape and configures again on the result of the first call. The second
        // call must keep that mesh object, and the log must have a line saying that something does
        // not fit.
        tool.bsFiles!.l_bsDatas[file][^1].blendShapeWeight = 0;
        tool.configBlendShape(face, result, isFemale);

        Assert.Equal(
            tool.bsFiles.l_bsDatas[file].Select(shape => shape.shapeKeyName).Order(), result.Morphs.Select(morph => morph.Name).Order());
        // The file has a jawOpen as well, yet the names match the file's one for one and the first
        // shape is still the mesh's own, so the file's version was not added.
        Assert.Same(own, result.Morphs[0]);
        Assert.True(face.Mesh == result && _host.Logged("does not fit"));
        tool.Enabled = false;
    }

    /// <summary>
    /// A swap of two names is allowed, since the names are still distinct afterwards. Nothing is
    /// renamed when an entry names a shape that the mesh lacks, as c&gt;y does, or when two shapes
    /// would share a name, as with a&gt;b alone.
    /// </summary>
    [Theory]
    [InlineData("a>x", "x,b")]
    [InlineData("a>b b>a", "b,a")]
    [InlineData("a>x c>y", "a,b")]
    [InlineData("a>b", "a,b")]
    public void Shapes_are_renamed_all_or_not_at_all(string map, string names)
    {
        SkinnedMeshRenderer face = Draw(new Vector2[1], []);
        Array.ForEach(["a", "b"], name => face.Mesh!.AddMorph(new Morph(name, [0], [Vector3.One], [])));

        RuvoToolHelper.RenameBlendShape(face, map.Split(' ').ToDictionary(entry => entry[..1], entry => entry[2..]));

        Assert.Equal(names, string.Join(',', face.Mesh!.Morphs.Select(morph => morph.Name)));
    }

    private static Material OneTexel()
    {
        var texture = Texture2D.Solid(Color.Clear, 32, 32);
        // In a texture of 32 by 32, texel (22, 6) covers u from 0.6875 to 0.71875 and v from
        // 0.1875 to 0.21875.
        texture.SetPixel(22, 6, Color.White);
        return new Material(Shader.Unlit) { MainTexture = texture };
    }

    /// <summary>
    /// Lays the vertices out flat at their texture coordinates and gives each a bone weight made
    /// from its own index, so that a mix-up of vertices shows in a comparison. Materials belong to
    /// the parts by position.
    /// </summary>
    private static SkinnedMeshRenderer Draw(Vector2[] uvs, int[][] subMeshes, params Material[] materials) =>
        new SceneObject().Add<SkinnedMeshRenderer>(renderer =>
        {
            renderer.SharedMaterials = materials;
            renderer.Mesh = new Mesh
            {
                Positions = Array.ConvertAll(uvs, uv => new Vector3(uv, 0)),
                Uvs = uvs,
                BoneWeights = [.. uvs.Select((_, vertex) => new BoneWeight(vertex))],
                SubMeshes = subMeshes,
            };
        });
}
