/*
 * Turns a sky's name into a material that is decoded at most once and shared from then on, so a
 * change made to it shows wherever that sky is used.
 */
namespace Velto.Drive;

/// <summary>The built-in skies. Each is a panorama, which is decoded when it is first asked for.</summary>
public sealed class SkyboxRes : BaseSingleton<SkyboxRes>
{
    public const string RESOURCE_SKYBOXES = "Skybox/";
    public const string DEFAULT_SKYBOX = "Skybox_Sunset";

    private readonly Dictionary<string, Material> _dictSkyboxes = [];

    public static Material? GetDefaultSkybox() => Find(DEFAULT_SKYBOX);

    public static Material? Find(string name)
    {
        Dictionary<string, Material> loaded = GetInstance()._dictSkyboxes;
        // A panorama that does not decode leaves no entry, so the result is null and the next
        // request tries again.
        if (!loaded.ContainsKey(name) && Texture2D.Decode(Resources.LoadBytes(RESOURCE_SKYBOXES + name)) is { } panorama)
        {
            panorama.WrapV = TextureWrap.Clamp;
            loaded[name] = new Material(Shader.Skybox) { Name = name, MainTexture = panorama };
        }

        return loaded.GetValueOrDefault(name);
    }
}
