/*
 * Loads packaged objects through AssetsBundleManager from a loopback server and checks its cache
 * and its error reports. The server answers from the _files dictionary, so a test changes what an
 * address returns by changing an entry, and its request list tells a download from a cache hit.
 * Load turns the callbacks into a single result by running the host until the request has left the
 * queue.
 */
using Velto.Vrm;

namespace Velto.Base.Tests;

public sealed class AssetsBundleTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Dictionary<string, byte[]> _files = new() { ["page"] = "<html>"u8.ToArray() };
    private readonly LoopbackServer _server;
    private readonly ApplicationConfig _config = new() { AssetBundleVersion = 2 };
    private readonly List<float> _progress = [];

    public AssetsBundleTests()
    {
        VeltoBaseManager.Setup(_config);
        _files["hats"] = PackageWriter.Write(Primitives.Create(Primitives.Cube), new SceneObject("Hat"));
        _server = LoopbackServer.Serving(_files);
    }

    public void Dispose()
    {
        _host.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void A_package_is_fetched_once_for_each_version_and_again_when_its_copy_is_damaged()
    {
        SceneObject first = Assert.IsType<SceneObject>(Load("hats", "Hat"));
        SceneObject second = Assert.IsType<SceneObject>(Load("hats", "Hat"));
        // One request for two loads shows that the second came from the cache, yet it gave a
        // separate object.
        Assert.Equal(("Hat", true, 100, 1), (second.Name, first != second && first.IsAlive, _progress[^1], _server.Requests.Count));

        _config.AssetBundleVersion = 3;
        Load("hats", "Hat");
        Assert.Equal(2, _server.Requests.Count);

        // Assert.Single also proves that the copy for version 2 is gone once version 3 is stored.
        File.WriteAllText(
            Assert.Single(Directory.GetFiles(Path.Combine(Application.DataFolder, "PackageCache"), "*", SearchOption.AllDirectories)), "?");
        Assert.IsType<SceneObject>(Load("hats", "Hat"));
        Assert.Equal(3, _server.Requests.Count);
    }

    [Theory]
    [InlineData("absent", "404")]
    [InlineData("page", "not a binary glTF")]
    [InlineData("hats", "no template named \"Shoe\"")]
    public void A_failed_load_reports_one_error_and_the_queue_goes_on(string file, string error)
    {
        Assert.Contains(error, Assert.IsType<string>(Load(file, "Shoe")));

        // The same address now returns a good package, so a failed load must not leave a copy
        // behind that blocks the next one. For "hats" this changes nothing, as only the template
        // name was wrong.
        _files[file] = _files["hats"];
        Assert.IsType<SceneObject>(Load(file, "Hat"));
    }

    /// <summary>The placed object or the error text.</summary>
    private object Load(string file, string template)
    {
        List<object> outcomes = [];
        int id = AssetsBundleManager.Load(
            $"{_server.Url}/{file}", template, "test", 1,
            (_, percent) => _progress.Add(percent), (_, placed) => outcomes.Add(placed), (_, text) => outcomes.Add(text));
        _host.RunUntil(() => !AssetsBundleManager.IsQueued(id));
        // Fails if no callback reported an outcome, if one did so twice, or if both success and
        // error were reported.
        return Assert.Single(outcomes);
    }
}
