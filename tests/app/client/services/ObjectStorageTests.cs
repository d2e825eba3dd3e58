/*
 * Downloads objects from a local storage server through the client's download manager and checks
 * the files and callbacks that result. A test starts a headless host bound to the server's
 * addresses, queues downloads whose callbacks add a line to a shared queue, and runs frames until
 * enough lines are there. The last test skips the manager and drives one download agent's copy
 * loop with a stream that gives short reads.
 */
using System.Collections.Concurrent;
using Aliyun.OSS;
using Module_Oss.Scripts;
using Velto.Base;
using Velto.Communication;
using Velto.Server;

namespace Velto.Client.Tests;

public sealed class ObjectStorageTests : IDisposable
{
    /// <summary>
    /// 3 MiB with a period of 251, which does not divide a power of two: a block misplaced by 1 MiB
    /// is off by 149 in the pattern, so the comparison notices it.
    /// </summary>
    private static readonly byte[] Content = [.. Enumerable.Range(0, 3 << 20).Select(i => (byte)(i % 251))];

    private readonly TempFolder _folder = new();
    private readonly LocalServer _server;
    private readonly ConcurrentQueue<string> _outcomes = new();

    public ObjectStorageTests()
    {
        _server = LocalServer.Start(new ServerOptions { DataFolder = _folder.Path });
        _server.PutObject("items/hat", Content);
    }

    public void Dispose()
    {
        // The server goes first because its data lies in the folder that is deleted next.
        _server.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_waiting_download_keeps_its_own_credentials_and_bucket()
    {
        using HeadlessHost host = Start();
        // The old file is 1 MiB longer than the object, so bytes left behind it would fail the
        // comparison below.
        File.WriteAllBytes(_folder.File("allowed"), new byte[4 << 20]);
        StorageCredentials issued = _server.IssueStorageCredentials();
        OssManager.RefreshOssClient(_server.Addresses.ObjectStorage, issued.AccessKeyId, issued.AccessKeySecret, _server.Addresses.Bucket, issued.SecurityToken);
        Download("allowed");
        // The first download is still waiting here. It has to use the values in force when it was
        // requested, not these.
        OssManager.RefreshOssClient(_server.Addresses.ObjectStorage, issued.AccessKeyId, "wrong-secret", "other-bucket", "wrong-token");
        Download("refused");

        host.RunUntil(() => _outcomes.Count == 2);

        Assert.Equal(["error refused", "finish allowed"], _outcomes);
        Assert.True(Content.SequenceEqual(File.ReadAllBytes(_folder.File("allowed"))));
        Assert.False(host.Logged(issued.AccessKeySecret) || host.Logged(issued.SecurityToken));
    }

    [Fact]
    public void A_cut_transfer_leaves_no_file_and_a_failing_callback_gives_no_second_outcome()
    {
        using HeadlessHost host = Start();
        host.AllowFailures = true;
        _server.Faults.Set($"/{_server.Addresses.Bucket}/*", new Fault.Truncate(), times: 1);
        // The newest request is served first, so the single truncation hits "cut", although it was
        // asked for last, and the outcomes come in reverse order.
        Array.ForEach(["last", "whole", "cut"], name => Download(name, throws: true));

        host.RunUntil(() => _outcomes.Count == 3);

        Assert.Equal(["error cut", "finish whole", "finish last"], _outcomes);
        // The pattern also catches a partial file kept under a longer name that starts with "cut".
        Assert.Empty(Directory.GetFiles(_folder.Path, "cut*"));
    }

    [Fact]
    public void The_storage_check_fetches_its_objects_into_the_cache()
    {
        using HeadlessHost host = Start();
        _server.PutObject("VrmTest/a.vrm", [1]);
        new SceneObject().Add<TestOssSace>();

        // The wait is the check: it ends well only once the object is in the cache.
        host.RunUntil(() => File.Exists(FilePathConfig.GetCache() + "a.vrm"));
    }

    [Fact]
    public async Task Each_read_asks_for_no_more_than_the_one_before_gave_and_the_empty_read_ends_it()
    {
        byte[] content = Content[..1600];
        var source = new ShortReads(content, 1000, 300);
        List<float> percents = [];
        var agent = new Module_Oss.Scripts.DownloadAgent(new Module_Oss.Scripts.DownloadTask
        {
            URL = "items/hat",
            LocalPath = _folder.File("copy"),
            MaterialId = 1,
            ossClient = new OssClient(_server.Addresses.ObjectStorage, "id", "secret"),
            Bucket = _server.Addresses.Bucket,
            Progress = (_, percent) => percents.Add(percent),
        });

        await agent.Copy(source, content.Length, _folder.File("copy"));

        // The first request is for 1 MiB and gives 1000 bytes, the second asks for 1000 and gives
        // 300, the third asks for 300 and gets the last 300, and the fourth gets nothing.
        Assert.Equal([1 << 20, 1000, 300, 300], source.Asked);
        // 1000 / 1600 is 62.5 and 1300 / 1600 is 81.25, both cut to whole percents; 100 is
        // reported twice at the end.
        Assert.Equal([62f, 81, 100, 100], percents);
        Assert.Equal(content, File.ReadAllBytes(_folder.File("copy")));
    }

    private HeadlessHost Start()
    {
        var host = new HeadlessHost();
        host.World.Provide(Deployment.On(_server.Addresses.Origin, _server.Addresses.Bucket));
        VeltoBaseManager.Setup(new ApplicationConfig());
        return host;
    }

    private void Download(string name, bool throws = false)
    {
        OssManager.Download("items/hat", _folder.File(name), null, (_, _) => Report("finish"), (_, _, _) => Report("error"));

        void Report(string outcome)
        {
            // Queued before the throw, so that a failing callback still leaves its outcome to
            // count.
            _outcomes.Enqueue($"{outcome} {name}");
            if (throws)
            {
                throw new InvalidOperationException();
            }
        }
    }

    /// <summary>Gives no more than its limits allow, one limit a read, as a network often does.</summary>
    private sealed class ShortReads(byte[] content, params int[] limits) : MemoryStream(content)
    {
        public List<int> Asked { get; } = [];

        public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken)
        {
            Asked.Add(count);
            // Once the limits are used up a read may give the full count, until the content ends.
            int limit = Asked.Count <= limits.Length ? limits[Asked.Count - 1] : count;
            return base.ReadAsync(buffer, offset, Math.Min(count, limit), cancellationToken);
        }
    }
}
