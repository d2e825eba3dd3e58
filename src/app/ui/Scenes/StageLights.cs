namespace Velto.Ui;

/// <summary>The four lights that the user's lighting style sets.</summary>
internal static class StageLights
{
    public const string RootName = "Lights";

    /// <summary>They start as the first style has them, so that the avatar does not change its look when that is applied.</summary>
    public static void Create()
    {
        var root = new SceneObject(RootName);
        foreach (string name in (string[])["mainLight", "fillLightRight", "fillLightLeft", "fillLightBottom"])
        {
            Light light = new SceneObject(name).Add<Light>();
            light.Transform.SetParent(root.Transform, keepWorldPlace: false);
            light.Transform.LocalEulerAngles = new Vector3(15, 180, 0);
            (light.Intensity, light.Enabled) = (0.8f, name == "mainLight");
        }
    }
}
