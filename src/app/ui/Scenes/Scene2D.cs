using Velto.Drive;

namespace Velto.Ui;

/// <summary>The 2D stage: a camera, a flat background behind the avatar, and the lights.</summary>
public static class Scene2D
{
    /// <summary>How far the user can slide the background to either side, in the units of its canvas.</summary>
    public const float BackgroundTravel = 90;

    public static void Build()
    {
        Camera camera = Camera.CreateMain();
        camera.BackgroundColor = Palette.GroundGlow;
        camera.Transform.SetParent(new SceneObject("CameraCrane").Add<CameraCrane>().Transform, keepWorldPlace: false);
        StageLights.Create();
        BackgroundScreen background = BackgroundScreen.Create(camera);
        LeaveRoomToSlide(background.Picture.Transform);
        new SceneObject("Scene2DRunner").Add<Scene2DRunnerForIOS>(runner => runner.Background = background);
    }

    /// <summary>In landscape the picture would just cover the view, and sliding it would lay an edge bare.</summary>
    private static void LeaveRoomToSlide(Transform picture)
    {
        SceneObject wider = picture.Parent!.Owner.AddWidget("BackgroundRoom").Filling(new Insets(-BackgroundTravel, 0));
        picture.SetParent(wider.Transform, keepWorldPlace: false);
    }
}
