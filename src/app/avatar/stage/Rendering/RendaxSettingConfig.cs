namespace Velto.Drive;

/// <summary>Picture quality, and the renderer features, sky and ambient light that suit a stage.</summary>
public static class RendaxSettingConfig
{
    private const string SkyboxLogTag = "SWITCH_RENDAX_SKYBOX";

    private static readonly Dictionary<string, string> SkyboxOfStage = new()
    {
        [StageNames.Classroom] = "Skybox_School_Classroom",
        [StageNames.CyberLive] = "Epic_BlueSunset",
        [StageNames.City] = "Skybox_City",
    };

    public static Material? Skybox
    {
        get => Settings.Skybox;
        set => Settings.Skybox = value;
    }

    private static RenderSettings Settings => RenderSettings.Current;

    /// <param name="level">0 for none, or 2, 4 or 8 samples; anything else is ignored.</param>
    public static void SetAntiAliasing(int level)
    {
        if (level is 0 or 2 or 4 or 8)
        {
            Settings.MsaaSamples = Math.Max(level, 1);
        }
    }

    public static RendererFeature? GetRenderFeature(string featureName) => Settings.FindFeature(featureName);

    /// <summary>Features that the renderer lacks are skipped.</summary>
    public static void SetRenderFeature(string stageName)
    {
        GetRenderFeature("ScreenSpaceAmbientOcclusion")?.Active = stageName != StageNames.Flat;
        GetRenderFeature("ScreenSpaceShadows")?.Active = stageName != StageNames.Flat;
        GetRenderFeature("StylisedPostProcess")?.Active = stageName == StageNames.City;
        GetRenderFeature(nameof(Prettim))?.Active = true;
        GetRenderFeature("MToonOutlineRenderFeature")?.Active = true;
    }

    /// <summary>A stage without a sky of its own gets the default one.</summary>
    public static void SetSkybox(string stageName)
    {
        Material? own = SkyboxOfStage.TryGetValue(stageName, out string? name) ? SkyboxRes.Find(name) : null;
        SetSkybox(own ?? SkyboxRes.GetDefaultSkybox());
        DebugTool.Log(SkyboxLogTag, $"switch rendax skybox of background: {stageName} to: {Skybox}", true);
    }

    /// <summary>Shows the sky and lets it light the scene. Null shows the default sky, and that gives no light.</summary>
    public static void SetSkybox(Material? material)
    {
        SetEnvironmentLighting(AmbientMode.Skybox, material is null ? 0 : 1);
        Skybox = material ?? SkyboxRes.GetDefaultSkybox();
        DebugTool.Log(SkyboxLogTag, $"switch rendax skybox to: {Skybox}", true);
    }

    /// <summary>Each form of this call acts only for the mode that its values belong to.</summary>
    public static void SetEnvironmentLighting(AmbientMode mode, float intensity)
    {
        if (mode == AmbientMode.Skybox)
        {
            (Settings.AmbientMode, Settings.AmbientIntensity) = (mode, intensity);
            DataCacheHelper.SaveFloat("skyboxLight", intensity);
        }
    }

    public static void SetEnvironmentLighting(AmbientMode mode, Color sky, Color equator, Color ground)
    {
        if (mode == AmbientMode.Trilight)
        {
            Settings.AmbientMode = mode;
            (Settings.AmbientSkyColor, Settings.AmbientEquatorColor, Settings.AmbientGroundColor) = (sky, equator, ground);
        }
    }

    public static void SetEnvironmentLighting(AmbientMode mode, Color ambient)
    {
        if (mode == AmbientMode.Flat)
        {
            (Settings.AmbientMode, Settings.AmbientColor) = (mode, ambient);
        }
    }

    public static void SetAmbientIntensity(float value) => Settings.AmbientIntensity = value;
}
