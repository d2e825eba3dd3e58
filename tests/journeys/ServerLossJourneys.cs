namespace Velto.Journeys;

/// <summary>The server process dies while the app downloads from it, over a network slow enough to be caught in the act.</summary>
public sealed class ServerLossJourneys : ServerApart
{
    // The model that the server offers last, after its own three.
    private const string Large = "ContentCh/3";

    [Fact]
    public void A_download_cut_by_the_server_s_end_is_not_kept_and_works_once_the_server_is_back()
    {
        using var network = SlowNetwork.Make("8mbit");
        byte[] model = LargeModel();
        Directory.CreateDirectory(Path.Combine(ServerData.Path, "server", "characters"));
        File.WriteAllBytes(Path.Combine(ServerData.Path, "server", "characters", "large.vrm"), model);
        using AppProcess server = StartServer(network, out string address);

        // Without a camera, no pictures for the tracker share the slow network with the download.
        using var user = new Journey(new AppProcess(network.Launcher, ["--data-dir", Data.Path, "--server", address]));
        user.SignIn(server: server);
        string? girl = user.Stage.Model;
        user.Click("BtnChSetting");
        user.Click($"{Large}/BtnDowVrm");
        user.WaitUntil(() => user.App.Ask<float?>("value", $"{Large}/SdrLoadVrm") is > 0 and < 50, "a download under way");
        server.Signal("KILL");
        server.WaitForExit();

        user.WaitForText("网络断开");
        Assert.Empty(Stores.DownloadedModels(Data.Path, "large"));
        using AppProcess restarted = StartServer(network, out _);
        user.Click("BtnDetermine");
        user.WaitForAvatar();
        user.Click("BtnChSetting");
        user.Click($"{Large}/BtnDowVrm");
        user.WaitUntil(() => !user.CanTouch($"{Large}/SdrLoadVrm") && Stores.DownloadedModels(Data.Path, "large").Length == 1);
        Assert.Equal(model, File.ReadAllBytes(Assert.Single(Stores.DownloadedModels(Data.Path, "large"))));
        user.Click($"{Large}/BtnItemOnclick");
        user.WaitUntil(() => user.Stage.Model is { } shown && shown != girl);
        user.Quit();
    }

    /// <summary>
    /// The boy with an unused buffer that makes him larger than all that the sockets and the network hold between the two
    /// processes, so that the server's end always leaves part of him unsent.
    /// </summary>
    private static byte[] LargeModel()
    {
        var file = new GlbFile(File.ReadAllBytes(Path.Combine(ProjectFolders.Content, "server", "characters", "boy.vrm")));
        file.AddView(new byte[12 << 20]);
        return file.Set("buffers/0/byteLength", $"{file.Binary.Count}").ToBytes();
    }

    private AppProcess StartServer(SlowNetwork network, out string address) =>
        AppProcess.StartServer(ServerData.Path, out address, network.Launcher);
}
