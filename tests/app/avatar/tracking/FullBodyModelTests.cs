/*
 * Follows the full-body model from download to runner: the file is fetched, checked against its
 * hash, decrypted with the key and loaded by a NeurinRunner. Start serves an encrypted model from
 * a LiveStage and selects the dancing mode. The tests then watch the tip text, the runners in the
 * world and the log while key, hash, name or network shape vary. Loading goes on across host
 * steps, so they poll with RunUntil.
 */
using System.Security.Cryptography;
using Velto.Base;
using Velto.Drive;

namespace Velto.Avatar.Tests;

public class FullBodyModelTests
{
    private const string FailureTip = "加载失败,请稍后尝试";

    /// <summary>
    /// The bytes are encrypted with the key "7", so only a test that supplies this key can load
    /// them.
    /// </summary>
    private static readonly byte[] Model = FileUtils.EncryptFile(MarkerNetwork.Build(), "7");

    /// <summary>
    /// Null until the tip panel has been created, which is why the callers compare it null-safely.
    /// </summary>
    private static string? Tip => SceneObject.Find("TxTip")?.Get<RichLabel>()!.Text;

    private static IReadOnlyList<NeurinRunner> Runners => World.Current.Components<NeurinRunner>();

    [Fact]
    public void There_is_one_runner_only_in_the_full_body_mode_and_only_once_the_key_has_come()
    {
        using LiveStage stage = Start(Model, "model", key: null);
        stage.LoadAvatar(stage.Serve(BuiltIn.Character("girl"))).Succeeded();
        Assert.True(stage.Controller.IsReady);
        Assert.Empty(Runners);

        // Setting the key on the live parameters is enough to start the load; no further mode
        // change is needed.
        stage.Controller.GetControllerParams().Body.FullBodyModelKey = "7";
        stage.Host.RunUntil(() => Tip?.StartsWith("加载全身模块中..") == true);
        // The mode changes in mid-load. The download still completes, but a finished model must
        // not create a runner outside the full-body mode.
        stage.Controller.SetDriveMode(AvatarControllerParams.ModeUpperBody);
        stage.Host.RunUntil(() => Tip == "加载完成");
        Assert.Empty(Runners);

        stage.Controller.SetDriveMode(AvatarControllerParams.ModeDancing);
        // A second avatar in the full-body mode gets the one runner from the model already
        // fetched, hence the single request to the server.
        stage.LoadAvatar(stage.Serve(BuiltIn.Character("boy"))).Succeeded();
        Assert.True(Assert.Single(Runners).IsLoaded);
        Assert.Single(stage.Server.Requests, "/model");
        // The controller parameters are stored in the preferences, and the key must be left out of
        // them.
        Assert.DoesNotContain("FullBodyModelKey", Preferences.GetString(AvatarController.KeyControllerParams));
    }

    [Theory]
    [InlineData("model", "another hash")]
    [InlineData("..", null)]
    [InlineData("a\\b", null)]
    public void A_wrong_hash_or_a_hostile_name_gives_the_failure_tip_and_keeps_no_file(string name, string? hash)
    {
        using LiveStage stage = Start(Model, name, "7", hash);

        // For the two bad names the hash is correct, so the name alone has to cause the failure.
        stage.Host.RunUntil(() => Tip == FailureTip);

        Assert.Empty(Runners);
        Assert.Empty(FileUtils.GetFileList(FilePathConfig.GetDownloadFolder()));
    }

    /// <summary>
    /// A wrong number, a key that is no number, and a right key whose network has side 224 instead
    /// of 448.
    /// </summary>
    [Theory]
    [InlineData("8", 448)]
    [InlineData("seven", 448)]
    [InlineData("7", 224)]
    public void A_wrong_key_or_shape_is_logged_once_whatever_frames_follow(string key, int side)
    {
        using LiveStage stage = Start(FileUtils.EncryptFile(MarkerNetwork.Build(side), "7"), "model", key);
        int size = 8;

        stage.Host.RunUntil(() =>
        {
            // Each round sends a larger image, beginning at 9 by 9 with 324 bytes, so changing
            // frame sizes meet a runner that failed to load.
            size++;
            VeltoDriveManager.OnVideoFrameCaptured(size, size, 4, new byte[size * size * 4], 0);
            return stage.Host.Logged("The full-body model cannot be used");
        });

        Assert.False(Runners[0].IsLoaded);
    }

    private static LiveStage Start(byte[] file, string name, string? key, string? hash = null)
    {
        var stage = new LiveStage();
        // The panel and its canvas must exist before DialogPanelLoadManager starts, and the URL,
        // key and hash must be set before the mode that triggers the load.
        Resources.Register(CommonPanels.TIP, () => new SceneObject().AddWidget("TxTip").Add<RichLabel>().Transform.Root.Owner);
        Canvas.Create("ForegroundCanvas");
        DialogPanelLoadManager.Init();
        BodyControllerParams body = stage.Controller.GetControllerParams().Body;
        (body.FullBodyModelRemoteUrl, body.FullBodyModelKey) = (stage.Serve(name, file), key);
        body.FullBodyModelSha256 = hash ?? Convert.ToHexStringLower(SHA256.HashData(file));
        stage.Controller.SetDriveMode(AvatarControllerParams.ModeDancing);
        return stage;
    }
}
