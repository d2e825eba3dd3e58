/*
 * Tests the built-in characters as loose meshes rather than as finished avatar files: parts
 * written out and loaded back one at a time, the topology of the bare body, and a second face
 * design turned into a morph. The tests share no state, and the first alone creates a host.
 */
using SharpGLTF.Schema2;
using Velto.Content.Avatars;
using Velto.Rendering;
using Velto.Vrm;

namespace Velto.Content.Tests;

public sealed class AvatarPartsTests
{
    [Fact]
    public void Body_clothes_and_hair_each_make_a_valid_model_of_their_own()
    {
        using var host = new HeadlessHost();
        var sheet = new ContactSheet(columns: 6);
        foreach (Character character in (Character[])[Girl.Create(), Boy.Create()])
        {
            foreach (AvatarMesh part in (AvatarMesh[])[character.BodyMesh(under: null), character.Outfit.Mesh, character.HairMesh()])
            {
                byte[] file = VrmWriter.Write(character.Model(part));
                ModelRoot.ParseGLB(file, new ReadSettings { Validation = SharpGLTF.Validation.ValidationMode.Strict });
                VrmInstance model = VrmImporter.Load(file);

                Assert.Equal(part.Name, Assert.Single(model.Owner.GetAllInChildren<SkinnedMeshRenderer>()).Owner.Name);
                // Only the hair may carry springs; for the body and the outfit the count has to be
                // zero.
                Assert.Equal(part.Name == "Hair", model.Springs.Count > 0);
                sheet.Add(part.Name, new Sitter(host, model).FullLength(25, 320, 700));
                // All six models pass through one host, so each leaves before the next is loaded
                // and pictured.
                model.Owner.DestroyNow();
            }
        }

        sheet.Save(Artifacts.File("sheets/avatar-parts.png"));
    }

    [Fact]
    public void The_bare_body_is_one_skin_that_is_open_only_inside_the_head()
    {
        Surface body = BareBody.Build(Girl.Figure, Girl.Face.Tone);
        var edges = body.Corners().SelectMany(t => t.Select((corner, i) => (From: corner.Position, To: t[(i + 1) % 3].Position))).ToList();
        var known = edges.ToHashSet();

        // Neighbouring triangles with the same winding run their shared edge in opposite
        // directions, so the same directed edge occurring twice means flipped or doubled
        // triangles.
        Assert.Equal(edges.Count, known.Count);
        // An edge without its reverse is the rim of a hole, allowed only above the head joint.
        Assert.All(edges.Where(edge => !known.Contains((edge.To, edge.From))), open => Assert.True(open.From.Y > Girl.Figure.Spine.Head.Y));
    }

    [Fact]
    public void Another_design_of_a_face_can_serve_as_a_shape()
    {
        FaceDesign plain = Boy.Face;
        FaceDesign shaped = plain with { ChinLength = plain.ChinLength + 6, Eyes = plain.Eyes with { Size = 1.1f, Tilt = 5 } };
        var builder = new FaceBuilder(new FacePaint(plain, []), Boy.Figure);

        AvatarMesh mesh = AvatarMesh.Morphing("Face", plain, [("Shaped", shaped)], design => builder.Build(design, FacePose.Rest));

        IReadOnlyList<Surface> shape = mesh.Shapes[0].Surfaces;
        float Chin(Surface skin) => skin.Vertices.Min(vertex => vertex.Position.Y);
        Assert.Equal(mesh.Surfaces.Select(surface => surface.Vertices.Count), shape.Select(surface => surface.Vertices.Count));
        // The lowest vertex is the chin, so adding 6 to its length must lower it by about 6.
        Assert.InRange(Chin(mesh.Surfaces[0]) - Chin(shape[0]), 5, 7);
    }
}
