namespace Velto.Rendering.Tests;

public sealed class EnvironmentTests : PixelTest
{
    private static Material Sky() => With(
        Shader.Skybox,
        (MaterialKeys.SkyColor, Color.Blue), (MaterialKeys.HorizonColor, Color.Red), (MaterialKeys.GroundColor, Color.Green));

    [Fact]
    public void A_backdrop_covers_the_view_unlit_wherever_the_camera_is_and_behind_the_farthest_thing()
    {
        Settings.Skybox = Sky();
        PictureBackdrop backdrop = new SceneObject("Backdrop").Add<PictureBackdrop>();
        backdrop.Texture = new Texture2D(4, 1) { Filter = TextureFilter.Nearest };
        ((Texture2D)backdrop.Texture).SetPixels([Color.Red, Color.Green, Color.White, Color.Red]);
        Camera.Transform.Rotation = Quaternion.Euler(30, 70, 0);
        Show(Primitives.Sphere, Unlit(Color.Yellow), 0.5f, Camera.ViewportToWorld(new Vector3(0.5f, 0.5f, 990)));
        AssertAt(Color.Green, -0.95f, 0.95f);
        AssertAt(Color.White, 0.95f, -0.95f);
        AssertAt(Color.Yellow);

        backdrop.Owner.SetActive(false);
        Assert.NotEqual(Color.White, At(0.95f, -0.95f));
    }

    [Fact]
    public void A_backdrop_that_stood_still_shows_its_next_picture_and_keeps_nothing_of_what_was_in_front()
    {
        Texture2D picture = Texture2D.Solid(Color.Green);
        new SceneObject("Backdrop").Add<PictureBackdrop>().Texture = picture;
        Settings.MsaaSamples = 1;
        SceneObject ball = Show(Primitives.Sphere, Unlit(Color.Red));
        Assert.All(Enumerable.Range(0, 3), _ => AssertAt(Color.Red));

        ball.SetActive(false);
        AssertAt(Color.Green);

        picture.Fill(Color.Blue);
        picture.Apply();
        Assert.All(Enumerable.Range(0, 3), _ => AssertAt(Color.Blue));
    }

    [Theory]
    [InlineData(-90, 0x0000FF)]
    [InlineData(0, 0xFF0000)]
    [InlineData(90, 0x00FF00)]
    public void The_skybox_turns_with_the_camera(float pitch, uint seen)
    {
        (Settings.Skybox, Camera.FieldOfView, Camera.Transform.Rotation) = (Sky(), 5, Quaternion.Euler(pitch, 0, 0));
        AssertAt(Color.Hex(seen));

        Camera.Clear = CameraClear.Color;
        AssertAt(Color.Black);
    }

    [Fact]
    public void A_panorama_has_its_middle_straight_ahead()
    {
        Settings.Skybox = With(Shader.Skybox, (MaterialKeys.MainTexture, Quarters()));
        AssertAt(Color.Blue, -0.5f, 0.5f);
        AssertAt(Color.Green, 0.5f, -0.5f);
    }

    [Fact]
    public void Ambient_light_is_flat_in_three_colours_or_from_the_skybox()
    {
        Show(Primitives.Sphere, With(Shader.MToon, (MaterialKeys.GiEqualization, 0)));
        Settings.AmbientColor = Color.Grey;
        AssertAt(Color.Grey, 0, 0.8f);

        Settings.AmbientMode = AmbientMode.Trilight;
        (Settings.AmbientSkyColor, Settings.AmbientEquatorColor, Settings.AmbientGroundColor) = (Color.Red, Color.Green, Color.Blue);
        Assert.True(At(0, 0.9f) is { R: > 0.9f, B: 0 } && At() is { G: > 0.95f } && At(0, -0.9f) is { B: > 0.9f, R: 0 });

        (Settings.AmbientMode, Settings.Skybox) = (AmbientMode.Skybox, Sky());
        Assert.True(At(0, 0.9f) is { B: > 0.7f, G: < 0.3f } && At(0, -0.9f) is { G: > 0.7f, B: < 0.3f });

        Settings.AmbientIntensity = 0;
        AssertAt(Color.Black);
    }

    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(2, 1, true)]
    [InlineData(4, 1, true)]
    [InlineData(8, 1, true)]
    [InlineData(1, 2, true)]
    [InlineData(4, 0.5f, true)]
    public void Multisampling_and_render_scale_soften_an_edge_without_moving_it(int samples, float scale, bool soft)
    {
        Show(Primitives.Quad, Unlit(Color.White), size: 1).Transform.Rotation = Quaternion.Euler(0, 0, 20);
        Draw();
        (Settings.MsaaSamples, Settings.RenderScale) = (samples, scale);

        Color[] pixels = Draw().GetPixels();

        Assert.Equal(soft, pixels.Count(pixel => pixel.R is > 0.1f and < 0.9f) > 20);
        Assert.Equal(0.25f, pixels.Average(pixel => pixel.R), 0.005f);
    }

    [Fact]
    public void A_look_up_table_grades_the_whole_picture_by_its_intensity()
    {
        const int Size = 4;
        var swapped = new Texture2D(Size * Size, Size);
        swapped.SetPixels([.. Enumerable.Range(0, Size * Size * Size)
            .Select(i => new Color(i / Size % Size / (Size - 1f), i % Size / (Size - 1f), i / (Size * Size) / (Size - 1f)))]);
        Camera.BackgroundColor = new Color(0.9f, 0.5f, 0.1f);
        var effects = new Prettim { lut = new(true), lutTexture = new(swapped) };
        Volume volume = AddVolume(effects);
        AssertAt(new Color(0.1f, 0.9f, 0.5f));

        effects.lutIntensity = new(0.5f);
        AssertAt(new Color(0.5f, 0.7f, 0.3f));

        volume.Enabled = false;
        AssertAt(Camera.BackgroundColor);

        volume.Enabled = true;
        Settings.FindFeature("Prettim")!.Active = false;
        AssertAt(Camera.BackgroundColor);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void Bloom_spreads_only_what_is_brighter_than_the_threshold(float brightness, bool glows)
    {
        Show(Primitives.Quad, With(Shader.MToon, (MaterialKeys.EmissionColor, new Color(brightness, 0, 0))), size: 0.5f);
        AddVolume(new Prettim { bloomIntensity = new(2), bloomThreshold = new(2) });
        Assert.Equal(glows, At(0.34f).R > 0.2f);
        AssertAt(Color.Red);
        AssertAt(Color.Black, 0.95f, 0.95f);
    }

    private static Volume AddVolume(Prettim effects)
    {
        Volume volume = new SceneObject("Volume").Add<Volume>();
        volume.Profile.Components.Add(effects);
        return volume;
    }
}
