namespace Velto.Rendering.Tests;

public sealed class SceneTests : PixelTest
{
    [Fact]
    public void A_texture_is_drawn_upright_and_follows_applied_changes()
    {
        Texture2D texture = Quarters();
        Show(Primitives.Quad, With(Shader.Unlit, (MaterialKeys.MainTexture, texture)));
        AssertAt(Color.Red, -0.5f, -0.5f);
        AssertAt(Color.Green, 0.5f, -0.5f);
        AssertAt(Color.Blue, -0.5f, 0.5f);

        texture.Fill(Color.Green);
        texture.Apply();
        AssertAt(Color.Green, -0.5f, 0.5f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_point_is_drawn_where_the_camera_says_it_is(bool orthographic)
    {
        (Camera.Orthographic, Camera.FieldOfView, Camera.TargetTexture) = (orthographic, 30, new RenderTexture(90, 160));
        Camera.Transform.Rotation = Quaternion.Euler(10, 160, 20);
        var pixel = new Vector3(70, 30, 4);
        Show(Primitives.Sphere, Unlit(Color.Red), 0.06f, Camera.ScreenToWorld(pixel));

        Host.Step();

        Texture2D picture = Camera.TargetTexture.ToTexture2D();
        AssertColor(Color.Red, picture.GetPixel(70, 30));
        AssertColor(Color.Black, picture.GetPixel(70, 36));
        Assert.True(Vector3.Distance(pixel, Camera.WorldToScreen(Camera.ScreenToWorld(pixel))) < 0.01f);
    }

    [Theory]
    [InlineData(3, ~0, true)]
    [InlineData(3, ~8, false)]
    [InlineData(Layers.Hidden, ~0, false)]
    public void Layers_and_the_mask_decide_what_is_drawn(int layer, int mask, bool drawn)
    {
        Show(Primitives.Quad, Unlit(Color.Red)).Layer = layer;
        Camera.CullingMask = mask;
        AssertAt(drawn ? Color.Red : Color.Black);
    }

    [Theory]
    [InlineData(2, 0, 1, true)]
    [InlineData(2, 180, 1, false)]
    [InlineData(2, 0, -1, true)]
    [InlineData(1, 0, 1, false)]
    [InlineData(1, 180, 1, true)]
    [InlineData(0, 180, 1, true)]
    public void Culling_follows_the_material_and_survives_mirroring(int cullMode, float yaw, float scaleX, bool drawn)
    {
        SceneObject quad = Show(Primitives.Quad, With(Shader.Unlit, (MaterialKeys.CullMode, cullMode)));
        (quad.Transform.Rotation, quad.Transform.LocalScale) = (Quaternion.Euler(0, yaw, 0), new Vector3(scaleX, 1, 1));
        AssertAt(drawn ? Color.White : Color.Black);
    }

    [Fact]
    public void Blended_things_are_drawn_far_to_near_unless_their_queues_say_otherwise()
    {
        Material near = With(Shader.Unlit, (MaterialKeys.AlphaMode, 2), (MaterialKeys.Color, Color.Red with { A = 0.5f }));
        Show(Primitives.Quad, near, position: -Vector3.UnitZ);
        Show(Primitives.Quad, With(Shader.Unlit, (MaterialKeys.AlphaMode, 2), (MaterialKeys.Color, Color.Green with { A = 0.5f })));
        Camera.BackgroundColor = Color.Blue;
        AssertAt(new Color(0.5f, 0.25f, 0.25f));

        near.RenderQueue = RenderQueue.Transparent - 1;
        AssertAt(new Color(0.25f, 0.5f, 0.25f));

        near.SetInt(MaterialKeys.TransparentWithZWrite, 1);
        AssertAt(new Color(0.5f, 0, 0.5f));
    }

    [Fact]
    public void Bones_and_morphs_move_what_is_drawn_and_a_clone_moves_by_itself()
    {
        Mesh mesh = Primitives.Quad.Copy();
        mesh.BindPoses = [Matrix4x4.Identity];
        mesh.BoneWeights = [.. mesh.Positions.Select(_ => new BoneWeight(0))];
        mesh.AddMorph(Morph.FromDense("rise", [.. mesh.Positions.Select(_ => new Vector3(0, 0.5f, 0))], []));
        var model = new SceneObject("Model");
        SkinnedMeshRenderer skin = model.Add<SkinnedMeshRenderer>();
        (skin.Mesh, skin.SharedMaterial, skin.Bones) = (mesh, Unlit(Color.Red), [new SceneObject("Bone", model.Transform).Transform]);
        AssertAt(Color.Red);

        SkinnedMeshRenderer twin = model.Clone().Get<SkinnedMeshRenderer>()!;
        twin.Material.Color = Color.Green;
        twin.Bones[0]!.Position = new Vector3(1, 0, 0);
        skin.SetMorphWeight(0, 200);

        AssertAt(Color.Black);
        AssertAt(Color.Red, 0, 0.75f);
        AssertAt(Color.Green, 0.75f, 0);
    }

    [Fact]
    public void A_line_has_its_width_and_closes_its_loop()
    {
        LineRenderer line = new SceneObject("Line").Add<LineRenderer>();
        (line.Points, line.StartWidth, line.EndWidth) = ([new(-0.8f, 0, 0), new(0, 0.8f, 0), new(0.8f, 0, 0)], 0.2f, 0.2f);
        line.Material.Color = Color.Green;
        AssertAt(Color.Green, -0.4f, 0.4f);
        AssertAt(Color.Black);

        line.Loop = true;
        AssertAt(Color.Green, 0, 0.05f);
        AssertAt(Color.Black, 0, 0.15f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void The_screen_camera_draws_into_its_part_of_a_framebuffer_and_nowhere_else(int samples)
    {
        Settings.MsaaSamples = samples;
        new SceneObject("Backdrop").Add<PictureBackdrop>().Texture = Texture2D.Solid(Color.Green);
        Show(Primitives.Quad, Unlit(Color.Red), size: 1);
        using var window = new FrameBuffer(Studio.Renderer.Gl, new FrameBufferShape(40, 30));
        var picture = new Texture2D(40, 30);
        for (int frame = 0; frame < 3; frame++)
        {
            window.Viewport.Clear(Studio.Renderer.Gl, Color.Blue);
            Studio.Renderer.DrawFrame(window.Viewport with { X = 16, Y = 4, Width = 20, Height = 20 });
            window.ReadPixels(picture.Data);

            Assert.Equal((Color.Red, Color.Green), (picture.GetPixel(21, 9), picture.GetPixel(20, 8)));
            Assert.Equal(40 * 30 - 20 * 20, picture.GetPixels().Count(pixel => pixel == Color.Blue));
        }
    }

    [Theory]
    [InlineData(40, 40, true)]
    [InlineData(20, 20, true)]
    [InlineData(40, 20, false)]
    [InlineData(10, 10, false)]
    public void A_screen_drawn_through_a_copy_shows_the_same_and_leaves_the_picture_in_the_copy(int width, int height, bool isUsed)
    {
        new SceneObject("Backdrop").Add<PictureBackdrop>().Texture = Texture2D.Solid(Color.Green);
        Show(Primitives.Quad, Unlit(Color.Red), size: 1);
        using var window = new FrameBuffer(Studio.Renderer.Gl, new FrameBufferShape(40, 30));
        Camera.ScreenCopy = new RenderTexture(width, height);

        window.Viewport.Clear(Studio.Renderer.Gl, Color.Blue);
        Studio.Renderer.DrawFrame(window.Viewport with { X = 16, Y = 4, Width = 20, Height = 20 });
        var picture = new Texture2D(40, 30);
        window.ReadPixels(picture.Data);

        Assert.Equal((Color.Red, Color.Green), (picture.GetPixel(21, 9), picture.GetPixel(20, 8)));
        Assert.Equal(40 * 30 - 20 * 20, picture.GetPixels().Count(pixel => pixel == Color.Blue));
        Assert.Equal(isUsed, Camera.ScreenCopy.DrawnInFrame >= 0);
        if (isUsed)
        {
            Texture2D copied = Camera.ScreenCopy.ToTexture2D();
            Assert.Equal((Color.Red, Color.Green), (copied.GetPixel(width / 2, height / 2), copied.GetPixel(0, 0)));
        }
    }

    [Fact]
    public void A_mesh_with_a_corner_that_names_no_vertex_is_left_out()
    {
        Mesh mesh = Primitives.Quad.Copy();
        mesh.SubMeshes = [[0, 1, 2, 0, 2, 99_999_999]];
        Show(mesh, Unlit(Color.Red));
        Assert.All(Draw().GetPixels(), pixel => AssertColor(Color.Black, pixel));
    }

    [Fact]
    public void Late_reads_bring_the_picture_as_it_was_when_asked_for()
    {
        var target = new RenderTexture(8, 8);
        List<byte> seen = [];
        foreach (byte red in new byte[] { 50, 100, 150 })
        {
            byte[] pixels = new byte[target.ByteCount];
            Camera.BackgroundColor = Color.FromBytes(red, 0, 0);
            Camera.Render(target);
            target.ReadPixelsLater(pixels, read => seen.Add(read ? pixels[0] : default));
        }

        Host.RunUntil(() => seen.Count == 3);
        Assert.Equal([50, 100, 150], seen);

        bool? arrived = null;
        target.ReadPixelsLater(new byte[target.ByteCount], read => arrived = read);
        target.Destroy();
        Host.RunUntil(() => arrived is not null);
        Assert.False(arrived);
    }

    [Fact]
    public void A_blit_gives_the_same_picture_with_and_without_a_device()
    {
        Texture2D source = Quarters();
        source.Filter = TextureFilter.Linear;
        Color[] Flipped()
        {
            var target = new RenderTexture(6, 4);
            Graphics.Blit(source, target, new Rect(0, 1, 1, -1));
            return target.ToTexture2D().GetPixels();
        }

        Color[] onDevice = Flipped();
        Graphics.Device = null;

        Assert.True(onDevice[7].B > onDevice[7].G + 0.1f);
        Assert.All(onDevice.Zip(Flipped()), pair => AssertColor(pair.First, pair.Second));
    }

    [Fact]
    public void A_render_texture_keeps_its_picture_while_referenced_and_is_freed_afterwards()
    {
        var kept = new RenderTexture(4, 4);
        Camera.BackgroundColor = Color.Red;
        Camera.Render(kept);
        new Action(() => Camera.Render(new RenderTexture(4, 4)))();
        Assert.Equal(2, Studio.Renderer.AssetCount);

        GC.Collect();
        Host.Step(200);

        Assert.Equal(1, Studio.Renderer.AssetCount);
        Assert.Equal(Color.Red, kept.ToTexture2D().GetPixel(1, 1));
    }

    [Fact]
    public void Device_copies_go_when_their_assets_are_destroyed_or_unused_and_come_back_when_needed()
    {
        Texture2D texture = Quarters();
        SceneObject quad = Show(Primitives.Quad, With(Shader.Unlit, (MaterialKeys.MainTexture, texture)));
        Draw();
        Assert.Equal(2, Studio.Renderer.AssetCount);

        Host.Step(200);
        Assert.Equal(0, Studio.Renderer.AssetCount);
        AssertAt(Color.Red, -0.5f, -0.5f);

        quad.DestroyNow();
        texture.Destroy();
        Host.Step();
        Assert.Equal(1, Studio.Renderer.AssetCount);
    }
}
