using Velto.Base;
using Velto.Drive;
using Velto.Rendering;

namespace Velto.Testing;

/// <summary>
/// A headless app with a leader, a lit stage and a server of files, set up through the drive facade as the screens do it.
/// </summary>
/// <remarks>It needs the app's types, so a project that uses it links this file.</remarks>
internal sealed class LiveStage : IDisposable
{
    public const string Leader = "Leader";

    public LiveStage()
    {
        Server = LoopbackServer.Serving(Files);
        VeltoBaseManager.Setup(new ApplicationConfig());
        VeltoDriveManager.Setup();
        VeltoDriveManager.AddAvatar(Leader, isLeader: true);

        Camera = Camera.CreateMain();
        Light light = new SceneObject("Light").Add<Light>();
        (light.Intensity, light.Transform.Rotation) = (0.8f, Quaternion.Euler(15, 180, 0));
        VeltoDriveManager.InitCameraByScene(new CameraTransformConfig(), Camera, vmdAble: false, dollyAble: false);
        Screen = BackgroundScreen.Create(Camera);
        VeltoDriveManager.UpdateBgByScene(Screen.Picture, Screen.Video);
    }

    public HeadlessHost Host { get; } = new();

    /// <summary>What the server hands out, by name.</summary>
    public Dictionary<string, byte[]> Files { get; } = [];

    public LoopbackServer Server { get; }

    public Camera Camera { get; }

    public BackgroundScreen Screen { get; }

    public AvatarController Controller => AvatarDriveManager.GetController(Leader)!;

    public string Serve(string name, byte[] content)
    {
        Files[name] = content;
        return $"{Server.Url}/{name}";
    }

    public string Serve(string file) => Serve(Path.GetFileName(file), File.ReadAllBytes(file));

    public Answers LoadAvatar(string url, bool isInstance = true, bool isFemale = true)
    {
        var answers = new Answers(Host);
        VeltoDriveManager.SetTargetOfVrm(null, url, isFemale, isInstance, answers.Success, answers.Error, answers.Progress);
        return answers;
    }

    public Answers SetPicture(string url)
    {
        var answers = new Answers(Host);
        VeltoDriveManager.SetBackground2D(url, answers.Success, answers.Error, answers.Progress);
        return answers;
    }

    public Answers SetVideo(string url)
    {
        var answers = new Answers(Host);
        VeltoDriveManager.SetBackgroundVideo(url, answers.Success, answers.Error, answers.Progress);
        return answers;
    }

    public Answers SetScene(string url, string stageName)
    {
        var answers = new Answers(Host);
        string path = FilePathConfig.GetScene3DFolder() + FileUtils.GetFileNameByPath(url);
        VeltoDriveManager.SetBackground3D(path, stageName, url, answers.Success, answers.Error, answers.Progress);
        return answers;
    }

    /// <summary>What the stage camera draws now.</summary>
    public Texture2D Picture(int width = 135, int height = 240) => Studio.Current.Capture(Camera, width, height);

    public void Dispose()
    {
        Host.Dispose();
        Server.Dispose();
    }

    /// <summary>Everything that one load's callbacks were told.</summary>
    internal sealed class Answers(HeadlessHost host)
    {
        public int Successes { get; private set; }

        public List<string> Errors { get; } = [];

        public List<float> Percents { get; } = [];

        public void Success() => Successes++;

        public void Error(string text) => Errors.Add(text);

        public void Progress(float percent) => Percents.Add(percent);

        public Answers Succeeded() => EndedWith(1, 0);

        /// <summary>The error's text.</summary>
        public string Failed() => EndedWith(0, 1).Errors[0];

        // A few more frames give a second answer the chance to show.
        private Answers EndedWith(int successes, int errors)
        {
            host.RunUntil(() => Successes + Errors.Count > 0);
            host.Step(3);
            return Successes == successes && Errors.Count == errors
                ? this
                : throw new InvalidOperationException($"{Successes} successes, and the errors [{string.Join(", ", Errors)}].");
        }
    }
}
