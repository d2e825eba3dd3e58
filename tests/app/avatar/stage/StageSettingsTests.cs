/*
 * Covers the settings behind the stage that can be checked without looking at pixels. Scenes are
 * loaded into named slots of VeltoDriveManager, render settings go through RendaxSettingConfig,
 * volume values through RendaxVolumeConfig, and a breathing prop runs on the host's clock. Scene
 * loads and the prop need steps of the host before their results can be seen.
 */
using System.Text.Json;
using Velto.Base;

namespace Velto.Drive.Tests;

public sealed class StageSettingsTests : StageTest
{
    /// <summary>
    /// The first loaded scene is the base one and is left out.
    /// </summary>
    private static string[] AddedScenes => [.. World.Current.Scenes.Loaded.Skip(1).Select(scene => scene.Name)];

    [Fact]
    public void A_slot_holds_one_scene_and_starts_empty_after_a_reload()
    {
        (VeltoSceneInfo flat, VeltoSceneInfo ar) = (new("Flat", "Stage"), new("AR", "Stage"));
        Scenes.Register("Flat", () => { });
        Scenes.Register("AR", () => { });
        Scenes.Register("Main", VeltoDriveManager.Setup);
        int loads = 0;

        VeltoDriveManager.LoadSceneAdditive(flat, () => loads++);
        // The slot names the new scene at once, but the callback waits for the next step.
        Assert.Equal((flat, 0), (VeltoDriveManager.GetCurrentSceneByType("Stage"), loads));
        Host.Step();
        Assert.Equal(1, loads);

        // Flat goes at once while AR is still on its way, so no added scene is left. Asking for
        // Flat again before the step must keep AR from turning up as well.
        VeltoDriveManager.LoadSceneAdditive(ar, null);
        Assert.Empty(AddedScenes);
        VeltoDriveManager.LoadSceneAdditive(flat, () => loads++);
        Host.Step();
        Assert.Equal(["Flat"], AddedScenes);

        loads = 0;
        // Loading Main runs Setup, which has to empty the slots.
        Scenes.Load("Main");
        Assert.Null(VeltoDriveManager.GetCurrentSceneByType("Stage"));
        VeltoDriveManager.LoadSceneAdditive(ar, () => loads++);
        Host.Step();
        Assert.Equal(1, loads);
    }

    [Fact]
    public void Values_for_another_mode_or_level_are_ignored()
    {
        RendaxSettingConfig.SetAntiAliasing(0);
        // 3 is not a level it knows, so the single sample set by the 0 above stays.
        RendaxSettingConfig.SetAntiAliasing(3);
        RendaxSettingConfig.SetSkybox((Material?)null);
        RendaxSettingConfig.SetEnvironmentLighting(AmbientMode.Flat, 5);
        RendaxSettingConfig.SetEnvironmentLighting(AmbientMode.Trilight, Color.Red);

        RenderSettings settings = RenderSettings.Current;
        // The null sky brought the intensity to 0 and kept the mode at Skybox, so neither the 5
        // for flat light nor the lone colour for three-colour light was taken.
        Assert.Equal((1, AmbientMode.Skybox, 0f), (settings.MsaaSamples, settings.AmbientMode, settings.AmbientIntensity));
        Assert.Equal(("Skybox_Sunset", 0f), (settings.Skybox!.Name, DataCacheHelper.GetFloat("skyboxLight", -1)));
    }

    [Fact]
    public void The_volume_dump_is_stored_with_types_and_textures_by_name()
    {
        RendaxVolumeConfig config = RendaxVolumeConfig.Instance;
        config.SetLut(true, LutRes.GetLuts()[1], 0.5f);
        config.SetFieldValue("bloomThreshold", new VolumeParameter<float>(3));
        config.SaveVolumeParams();
        // Comes after the save on purpose: the dump must still show the threshold of 3 set
        // earlier.
        config.SetBloom();

        VolumeProfileParam profile = Assert.Single(config.VolumeParams.Profiles);
        List<VolumeEffectParam> effects = Assert.Single(profile.Components).Effects;
        Assert.Equal("PrettimVolume", profile.Name);
        Assert.Equal(
            ["lut=True", "lutIntensity=0.5", "lutTexture=Warm", "bloomIntensity=0.5", "bloomThreshold=3"],
            effects.Select(effect => $"{effect.Name}={((JsonElement)effect.Value!).GetProperty("Value")}"));
        Assert.Contains("Boolean", effects[0].Type);
    }

    [Fact]
    public void A_prop_breathes_by_itself_on_its_own_copy_of_a_material_and_glows_eightfold()
    {
        var shared = new Material(Shader.MToon) { Name = "Gem_Shader_Breath" };
        shared.SetTexture(MaterialKeys.EmissionTexture, Texture2D.Solid(Color.White));
        var prop = new SceneObject("Wand");
        (SceneObject gem, SceneObject splinter) = (Primitives.Create(Primitives.Cube, shared), Primitives.Create(Primitives.Cube, shared));
        gem.Transform.SetParent(prop.Transform);
        // The splinter shares the material but hangs one level deeper than the gem, so it must
        // stay white.
        splinter.Transform.SetParent(gem.Transform);
        prop.Add<ShaderBreathForHandle>();

        Host.RunFor(3);

        Material glowing = gem.Get<Renderer>()!.SharedMaterial!;
        Near.Equal(new Color(0.5f, 0.5f, 0), glowing.Color);
        // The emission is eight times the colour, alpha included: 0.5 * 8 = 4 and 1 * 8 = 8.
        Near.Equal(new Color(4, 4, 0, 8), glowing.GetColor(MaterialKeys.EmissionColor));
        Assert.Equal(Color.White, splinter.Get<Renderer>()!.SharedMaterial!.Color);
    }
}
