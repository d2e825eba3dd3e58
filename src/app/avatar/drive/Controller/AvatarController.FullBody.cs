/*
 * Drives the body from a pose network while the mode is ModeDancing. SetDriveMode marks a check as
 * due, the frame loop repeats it until key and address are known, and a file with the right hash
 * then starts the runner, downloaded first if need be. FeedRunner gives the runner camera frames,
 * its listener passes the results to the calculator, and TakeNetworkKey makes body keys of them.
 */
using static Velto.Drive.AvatarControllerParams;

namespace Velto.Drive;

// The full-body mode: fetching the pose network, feeding it camera frames, and taking its poses.
public sealed partial class AvatarController
{
    private const string ModelFailedTip = "加载失败,请稍后尝试";

    private readonly NeurinCalculator _neurinCalculator = new();
    private NeurinRunner? _neurinRunner;
    private Texture2D? _flipForNeurin;
    private bool _isModelCheckDue;
    private bool _isModelDownloading;

    /// <summary>
    /// Asked again after a download, since the mode may have changed or the avatar may be gone by
    /// then.
    /// </summary>
    private bool WantsRunner => IsAlive && _controllerParams.DriveMode == ModeDancing && _neurinRunner is null;

    /// <summary>Starts the network if its verified file is here, and fetches the file otherwise.</summary>
    public void CheckFullBodyModel()
    {
        // The key is never stored, and arrives after the login together with the newest address and hash.
        BodyControllerParams body = _controllerParams.Body;
        // Stays due, and so is tried each frame, while either value is missing. With both present
        // it is cleared, so a failed download is not repeated every frame.
        _isModelCheckDue = body.FullBodyModelKey is null || body.FullBodyModelRemoteUrl is null;
        if (_isModelCheckDue || _isModelDownloading || !WantsRunner)
        {
            return;
        }

        string url = body.FullBodyModelRemoteUrl!;
        // Takes the last segment: "a/b/net.bin" gives "net.bin". Backslashes separate only where
        // there is no slash.
        string name = url.Split(url.Contains('/') ? '/' : '\\')[^1];
        if (!FileUtils.IsPlainName(name))
        {
            PanelManager.ShowTip(ModelFailedTip);
            return;
        }

        string path = FilePathConfig.GetDownloadFolder() + name;
        FileUtils.CreateDirectory(path);
        if (OssFileUtils.IsSha256(path, body.FullBodyModelSha256))
        {
            StartRunner(path);
        }
        else
        {
            DownloadFullBodyModel(url, path);
        }
    }

    public void InputDriveDataFromNeurin(float[] heatMap3D, float[] offset3D)
    {
        // Results that arrive while no model is bound are dropped, as the calculator works on that
        // model's skeleton.
        if (IsReady)
        {
            _neurinCalculator.UpdateNeurinData(heatMap3D, offset3D);
            _dataGather.ReceiveDataFrameNeurin();
        }
    }

    private void CheckFullBodyModelIfDue()
    {
        if (_isModelCheckDue)
        {
            CheckFullBodyModel();
        }
    }

    private void DownloadFullBodyModel(string url, string path)
    {
        int taskId = DownloadManager.Download(
            url, path, "fullBodyModel", 1,
            (_, percent) => PanelManager.ShowTip($"加载全身模块中..{(int)percent}%"),
            _ => EndDownload(path, arrived: true),
            (_, _) => EndDownload(path, arrived: false));
        // Read from the queue after the call, so a task that was not queued does not block later
        // checks.
        _isModelDownloading = DownloadManager.IsQueued(taskId);
    }

    private void EndDownload(string path, bool arrived)
    {
        _isModelDownloading = false;
        // A finished transfer is no proof of a good file. One that fails the hash is deleted, so
        // the next check fetches it anew.
        if (!arrived || !OssFileUtils.IsSha256(path, _controllerParams.Body.FullBodyModelSha256))
        {
            PanelManager.ShowTip(ModelFailedTip);
            File.Delete(path);
            return;
        }

        // If the mode was left meanwhile no runner starts, but the file stays and a later check
        // finds it.
        StartRunner(path);
        PanelManager.ShowTip("加载完成");
    }

    private void StartRunner(string path)
    {
        _controllerParams.Body.FullBodyModelPath = path;
        if (WantsRunner)
        {
            Resources.Register(NeurinRunner.Template, () => new SceneObject(nameof(NeurinRunner)).Add<NeurinRunner>().Owner);
            _neurinRunner = Resources.Instantiate(NeurinRunner.Template, Transform)!.Get<NeurinRunner>();
            NeurinRunner.AddListener(InputDriveDataFromNeurin);
        }
    }

    private void DropRunner()
    {
        // A running download is not cancelled here; WantsRunner decides when it ends.
        _neurinRunner?.Owner.DestroyNow();
        (_neurinRunner, _flipForNeurin, _isModelCheckDue) = (null, null, false);
    }

    /// <summary>The network gets the picture as in a mirror, so that the avatar moves like a reflection.</summary>
    private void FeedRunner(int width, int height, byte[] rgba, long timestamp)
    {
        if (_neurinRunner is not { IsLoaded: true })
        {
            return;
        }

        if (_flipForNeurin is null || (_flipForNeurin.Width, _flipForNeurin.Height) != (width, height))
        {
            _flipForNeurin = new Texture2D(width, height);
        }

        _flipForNeurin.SetData(rgba);
        // One int holds the four bytes of a pixel, so reversing ints mirrors a row without mixing
        // its colour channels. With width 3, row 1 starts at int 3, and A B C becomes C B A.
        Span<int> pixels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, int>(_flipForNeurin.Data.AsSpan());
        for (int row = 0; row < height; row++)
        {
            pixels.Slice(row * width, width).Reverse();
        }

        _neurinRunner.InputTexture(_flipForNeurin, timestamp);
    }

    private void TakeNetworkKey()
    {
        if (_neurinCalculator.Calculate() is not { } pose)
        {
            return;
        }

        // The network's pose can take its fingers from the server's frame. Without a waiting frame
        // it goes on as it is.
        if (_controllerParams.Body.DriveHandWhenPoseFromNeurin && _dataGather.PullBodyDriveData() is { } frame)
        {
            pose.received_L = pose.received_R = true;
            _poseSolver.CalculateHand(frame, pose, onlySaveFinger: true);
        }

        AddBodyKey(pose);
    }
}
