/*
 * Renders the stage with the built-in avatar and judges the pixels. The constructor brings the
 * avatar to rest in its own materials, and the tests then change a background, a render setting or
 * a breathing colour and take new pictures through Stage. Comparisons use tolerances and pixel
 * counts, because small differences between frames are expected. Two tests also save contact
 * sheets for a look by eye, which do not decide the result.
 */
using Velto.Base;
using Velto.Rendering;

namespace Velto.Drive.Tests;

/// <summary>What the stage camera really draws, with the built-in content.</summary>
public sealed class StagePictureTests : StageTest
{
    public StagePictureTests()
    {
        // The setting is stored before the avatar loads, so that it starts without toon materials.
        DataCacheHelper.SaveInt("useKTS", 0);
        LoadGirl();
        Host.RunFor(1);
    }

    [Fact]
    public void Each_background_fills_the_view_behind_the_avatar_in_both_orientations()
    {
        (ContactSheet upright, ContactSheet wide) = (new(6), new(2));
        string[] files = [.. Directory.GetFiles(Served("backgrounds"), "*.jpg").Order()];
        Assert.Equal(6, files.Length);
        // A pixel on the avatar's face, taken before a background is set; it must keep this exact
        // colour with the six pictures behind it.
        Color face = Stage.Picture().GetPixel(67, 130);
        foreach (string file in files)
        {
            Stage.SetPicture(Stage.Serve(file)).Succeeded();
            Texture2D painting = Texture2D.Decode(File.ReadAllBytes(file))!, drawn = Stage.Picture(960, 540);
            // The sample lies near a corner, clear of the avatar. Painting and picture match there
            // when the background fills the view without a shift or a border.
            Assert.True(Vector4.Distance(painting.Sample(0.1f, 0.1f).ToVector(), drawn.Sample(0.1f, 0.1f).ToVector()) < 0.1f, file);
            Assert.Equal(face, Stage.Picture().GetPixel(67, 130));
            wide.Add(Path.GetFileName(file), drawn);
            upright.Add(Path.GetFileName(file), Stage.Picture(324, 576));
        }

        upright.Save(Artifacts.File("sheets/backgrounds-upright.png"));
        wide.Save(Artifacts.File("sheets/backgrounds-wide.png"));
    }

    [Fact]
    public void Every_setting_changes_the_picture()
    {
        RendaxVolumeConfig volume = RendaxVolumeConfig.Instance;
        (string Name, Action Change)[] changes =
        [
            ("no MSAA", () => RendaxSettingConfig.SetAntiAliasing(0)),
            ("MSAA", () => RendaxSettingConfig.SetAntiAliasing(4)),
            ("no outlines", () => RendaxSettingConfig.GetRenderFeature("MToonOutlineRenderFeature")!.Active = false),
            ("stage features", () => RendaxSettingConfig.SetRenderFeature(StageNames.Flat)),
            ("useKTS", () => UseToon(1)),
            ("own materials", () => UseToon(0)),
            ("unlit sky", () => RendaxSettingConfig.SetSkybox((Material?)null)),
            ("default sky", () => RendaxSettingConfig.SetSkybox("Unlisted")),
            ("dim sky", () => RendaxSettingConfig.SetAmbientIntensity(0.1f)),
            ("classroom", () => RendaxSettingConfig.SetSkybox(StageNames.Classroom)),
            ("cyber", () => RendaxSettingConfig.SetSkybox(StageNames.CyberLive)),
            ("city", () => RendaxSettingConfig.SetSkybox(StageNames.City)),
            ("three colours", () => RendaxSettingConfig.SetEnvironmentLighting(AmbientMode.Trilight, Color.Blue, Color.Green, Color.Red)),
            ("flat", () => RendaxSettingConfig.SetEnvironmentLighting(AmbientMode.Flat, new Color(0.45f, 0.45f, 0.45f))),
            ("video", () => Stage.SetVideo(Stage.Serve(Served("stages/NightLights.mp4"))).Succeeded()),
            ("3D scene", () => Stage.SetScene(Stage.Serve(Served("stages/DanceStage.glb")), StageNames.DanceStage).Succeeded()),
            ("far", () => VeltoDriveManager.SetCameraCloseUpType(ECameraFollowGoMode.SceneDanceDJ)),
            ("default volume", () => volume.SetEnabled("Unlisted")),
            ("bloom", volume.SetBloom),
            ("first LUT", () => volume.SetLut(true, LutRes.GetLuts()[0], 1)),
            ("second LUT", () => volume.SetLut(true, LutRes.GetLuts()[1], 1)),
            ("volume off", () => volume.SetEnabled(StageNames.CyberLive)),
        ];

        var sheet = new ContactSheet(4);
        Texture2D before = Stage.Picture(480, 270);
        List<string> idle = [];
        // A picture is compared with the one just before it, not with a common start, so the order
        // of the list matters: "MSAA" shows a change because "no MSAA" came first.
        foreach ((string name, Action change) in changes)
        {
            change();
            Texture2D after = Stage.Picture(480, 270);
            sheet.Add(name, after);
            // Fewer than 100 changed pixels out of 480 * 270 = 129,600 count as no effect. The
            // names are gathered, so the sheet is saved and one failure lists them together.
            idle.AddRange(Changed(before, after) < 100 ? [name] : []);
            before = after;
        }

        sheet.Save(Artifacts.File("sheets/stage-settings.png"));
        Assert.Empty(idle);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_breathing_colour_swings_between_its_two_colours(int useKts)
    {
        UseToon(useKts);
        Texture2D plain = Stage.Picture();
        // The name is matched by case: "Hair" finds nothing, and the picture stays nearly the
        // same.
        VeltoDriveManager.AddShaderBreath(Color.Red, Color.Green, "Hair");
        Host.Step();
        Assert.True(Changed(plain, Stage.Picture()) < 200);

        VeltoDriveManager.AddShaderBreath(Color.Red, Color.Green, "hair");
        // Runs on to the next multiple of 4 seconds, where the swing is at its first colour; from
        // 5.5 that takes 2.5 seconds. Two seconds later it is at the second.
        Host.RunFor(4 - Time.Now % 4);
        Assert.True(CountPixels(color => color.R > 0.3f && color.G < 0.15f) > 1500);
        Host.RunFor(2);
        Assert.True(CountPixels(color => color.G > 0.3f && color.R < 0.15f) > 1500);

        int CountPixels(Func<Color, bool> matches) => Stage.Picture().GetPixels().Count(matches);
    }

    private static void UseToon(int useKts)
    {
        // ChangeAvatarShader takes no argument and goes by the stored value, so the value must be
        // written first.
        DataCacheHelper.SaveInt("useKTS", useKts);
        VeltoDriveManager.ChangeAvatarShader();
    }
}
