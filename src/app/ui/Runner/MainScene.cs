using Velto.HostClint.Common;
using Velto.HostClint.Mobile;

namespace Velto.Ui;

/// <summary>The scene that the app starts in, and loads again after a logout: the canvases, the preview and the runner.</summary>
public static class MainScene
{
    public const string Name = BaseClientRunner.MainScene;

    /// <summary>Makes the interface's templates and scenes known to the engine, and starts the app.</summary>
    public static void Launch()
    {
        Templates.RegisterAll();
        Scenes.Register(Name, Build);
        Scenes.Register(SceneConfigIos.Scene2D.Name, Scene2D.Build);
        Scenes.Register(SceneConfigIos.SceneAR.Name, SceneAR.Build);
        Scenes.Load(Name);
    }

    private static void Build()
    {
        SceneObject canvas = Canvas.Create("Canvas").Owner;
        CanvasScaler scaler = canvas.Add<CanvasScaler>();
        PreviewFrame.Create(canvas);
        canvas.Add<ConnectingCover>();
        Canvas.Create("ForegroundCanvas", sortOrder: 1);
        new SceneObject("Runner").Add<HostClientRunner_Mobile>(runner => runner.mainCanvas = scaler);
    }
}
