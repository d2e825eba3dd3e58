using Velto.Base;

namespace Velto.Drive.Tests;

/// <summary>A test on a stage of its own.</summary>
public abstract class StageTest : IDisposable
{
    // The facade remembers it for the whole process.
    protected StageTest() => VeltoDriveManager._lastDownloadUrl = null;

    private protected LiveStage Stage { get; } = new();

    protected HeadlessHost Host => Stage.Host;

    public void Dispose()
    {
        Stage.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static string Served(string path) => Path.Combine(ProjectFolders.Content, "server", path);

    /// <summary>How many pixels differ visibly.</summary>
    protected static int Changed(Texture2D before, Texture2D after) => before.GetPixels().Zip(after.GetPixels())
        .Count(pair => Vector4.Distance(pair.First.ToVector(), pair.Second.ToVector()) > 0.03f);

    /// <summary>Gives tips a place to show, and returns the label that holds the latest.</summary>
    protected static Label WatchTips()
    {
        SceneObject panel = Canvas.Create("ForegroundCanvas").Owner.AddWidget("TipPanel");
        Resources.Register(CommonPanels.TIP, () => panel);
        DialogPanelLoadManager.Init();
        return panel.AddWidget("TxTip").Add<RichLabel>();
    }

    protected void LoadGirl() => Stage.LoadAvatar(Stage.Serve(BuiltIn.Character("girl"))).Succeeded();

    protected string TinyModel(string name) => Stage.Serve(name, TinyVrm.Create().ToBytes());
}
