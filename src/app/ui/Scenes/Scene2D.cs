using Velto.Drive;

namespace Velto.Ui;

/// <summary>The 2D stage: a camera, a flat background behind the avatar, and the lights.</summary>
public static class Scene2D
{
    public static void Build()
    {
        Camera camera = Camera.CreateMain();
        camera.BackgroundColor = Palette.GroundGlow;
        camera.Transform.SetParent(new SceneObject("CameraCrane").Add<CameraCrane>().Transform, keepWorldPlace: false);
        StageLights.Create();
        BackgroundScreen background = BackgroundScreen.Create(camera);
        new SceneObject("Scene2DRunner").Add<Scene2DRunnerForIOS>(runner => runner.Background = background);
    }
}
