/*
 * Checks how the tracking models get onto the disk and are loaded: ModelSetup and FaceBundle find,
 * fetch, keep or refuse the face bundle, TrackingModels opens the finished folder, and
 * NeuralNetwork runs a single graph. xUnit makes a new instance for each test case, so the cases
 * share no files through _folder, and Dispose runs after each. Downloads come from a loopback
 * server or are sent to a loopback address where the fetch is expected to fail. Tests that need
 * the real bundle get it from PublishedBundle, which skips them when it is absent.
 */
using static Velto.Vision.Tests.TrackerRuns;

namespace Velto.Vision.Tests;

public sealed class ModelTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Without_the_face_bundle_the_set_up_says_so_and_a_few_shapes_are_measured()
    {
        // The package comes from the user's cache, which the set-up of ./test has filled.
        Directory.CreateDirectory(_folder.File("cache"));
        // Only the .tgz archives are linked, so a face bundle already kept in the user's cache
        // stays out of reach and the set-up has to do without one.
        foreach (string archive in Directory.GetFiles(new ModelSources().CacheFolder, "*.tgz"))
        {
            File.CreateSymbolicLink(_folder.File($"cache/{Path.GetFileName(archive)}"), archive);
        }

        File.WriteAllText(_folder.File("other.task"), "another file");
        List<string> said = [];
        var sources = new ModelSources
        {
            CacheFolder = _folder.File("cache"),
            FaceBundleBesideCheckout = _folder.File("other.task"),
            FaceBundleAddress = new Uri("http://127.0.0.1:1/"),
        };

        // Must run before TrackingModels opens the same folder below. The two lines it says follow
        // the order of the search: first the file beside the checkout, then the address.
        ModelSetup.Run(_folder.File("models"), sources, said.Add);

        Assert.Equal(2, said.Count);
        Assert.Contains("other.task is another file: it has 12 bytes", said[0]);
        Assert.Contains("could not be fetched", said[1]);
        using var models = new TrackingModels(_folder.File("models"));
        // A new tracker for each picture, so nothing followed in one picture can affect the scores
        // of the next.
        TrackedFace Face(VideoPicture picture) => new DriveTracker(models).Study(picture).Face!;
        TrackedFace smiling = Face(CloseUp());
        float[] earnest = Face(Selfies.Of("head-turn.gif").Last()).Scores;
        // Mesh points found on the open-eyed picture place both eyes, one shut here and the other
        // in the next line, so the face is not searched for again in between.
        VideoPicture wink = CloseUp().WithEyeShut(smiling.Mesh[33], smiling.Mesh[133]);
        float[] shut = Face(wink.WithEyeShut(smiling.Mesh[362], smiling.Mesh[263])).Scores;
        Assert.False(models.HasAllFaceShapes);
        Assert.All(earnest, score => Assert.InRange(score, 0, 0.35f));
        Assert.InRange(smiling.Scores[(int)FaceScore.MouthSmileLeft], 0.5f, 1);
        // The lower bound matters too: a score stuck at zero would fail here.
        Assert.InRange(smiling.Scores[(int)FaceScore.JawOpen], 0.03f, 0.4f);
        // Measured against the same face with open eyes: if that scores 0.1, the shut eye must
        // reach 0.4.
        Assert.InRange(shut[(int)FaceScore.EyeBlinkLeft], smiling.Scores[(int)FaceScore.EyeBlinkLeft] + 0.3f, 1);
    }

    private static readonly Uri NowhereAddress = new("http://127.0.0.1:1/face_landmarker.task");

    /// <summary>Sources that have no bundle and fetch only from this machine.</summary>
    private ModelSources Offline => new()
    {
        CacheFolder = _folder.File("cache"),
        FaceBundleBesideCheckout = _folder.File("none.task"),
        FaceBundleAddress = NowhereAddress,
    };

    [Fact]
    public void Face_bundle_is_fetched_once_and_kept_with_the_other_fetched_models()
    {
        byte[] bundle = PublishedBundle();
        using var publisher = LoopbackServer.Serving(new Dictionary<string, byte[]> { [FaceBundle.FileName] = bundle });
        ModelSources sources = Offline with { FaceBundleAddress = new($"{publisher.Url}/{FaceBundle.FileName}") };

        Assert.Equal(bundle, FaceBundle.Find(sources, _ => { }, out _));
        // With an address that cannot answer, the bytes can only come from the copy the first call
        // kept; the single request below confirms it.
        Assert.Equal(bundle, FaceBundle.Find(sources with { FaceBundleAddress = NowhereAddress }, _ => { }, out string missing));
        Assert.Single(publisher.Requests);
        Assert.Equal("", missing);
        Assert.Equal(bundle, File.ReadAllBytes(Path.Combine(sources.CacheFolder, FaceBundle.FileName)));
    }

    [Theory]
    [InlineData(true, "gave a file whose SHA-256 is not that of face_landmarker.task")]
    [InlineData(false, "face_landmarker.task could not be fetched from http://127.0.0.1:1/")]
    public void Face_bundle_that_cannot_be_had_is_told_in_a_line_and_tried_again_later(bool isServed, string told)
    {
        using var publisher = LoopbackServer.Serving(new Dictionary<string, byte[]> { [FaceBundle.FileName] = "another file"u8.ToArray() });
        ModelSources sources = Offline with { FaceBundleAddress = isServed ? new($"{publisher.Url}/{FaceBundle.FileName}") : NowhereAddress };

        Assert.Null(FaceBundle.Find(sources, _ => { }, out string missing));
        // The second call shows that a failure is not remembered: when served, the publisher
        // counts two requests. In the other case the address is not the publisher's, so it counts
        // none.
        Assert.Null(FaceBundle.Find(sources, _ => { }, out _));

        Assert.Contains(told, missing);
        Assert.DoesNotContain('\n', missing);
        Assert.Equal(isServed ? 2 : 0, publisher.Requests.Count);
        // A file with the wrong hash must not reach the cache, where later runs would look for it.
        Assert.False(Path.Exists(Path.Combine(sources.CacheFolder, FaceBundle.FileName)));
    }

    /// <summary>
    /// Each entry names what MakeOdd puts in the bundle's place, with the complaint it must cause.
    /// The L is needed: 3L &lt;&lt; 30 is 3221225472, while 3 &lt;&lt; 30 overflows int and turns
    /// negative.
    /// </summary>
    public static TheoryData<string, string> OddBundles => new()
    {
        { OddFiles.ZeroDevice, "is not a regular file" },
        { OddFiles.NamedPipe, "is not a regular file" },
        { OddFiles.Folder, "is not a regular file" },
        { OddFiles.Sparse(3L << 30), "is another file: it has 3221225472 bytes" },
        { "same size, other bytes", "its SHA-256 is not the one expected" },
    };

    [Theory]
    [MemberData(nameof(OddBundles))]
    public void An_odd_bundle_beside_the_checkout_is_passed_over_in_a_line_for_the_kept_copy(string entry, string told)
    {
        byte[] bundle = PublishedBundle();
        ModelSources sources = Offline with { FaceBundleBesideCheckout = MakeOdd(entry, bundle.Length) };
        // Offline can fetch nothing, so this kept copy is the only place the right bytes can come
        // from.
        PinnedFile.Keep(Path.Combine(sources.CacheFolder, FaceBundle.FileName), bundle);
        List<string> said = [];

        // Opening a pipe without a writer blocks and a zero device has no end, so the search runs
        // in a task and the wait below turns a hang into a failure.
        Task<byte[]?> finding = Task.Run(() => FaceBundle.Find(sources, said.Add, out _));

        Assert.True(finding.Wait(TimeSpan.FromSeconds(20)), "the set-up waited on the file");
        Assert.Equal(bundle, finding.Result);
        Assert.Contains(told, Assert.Single(said));
        Assert.EndsWith("so it is passed over.", said[0]);
    }

    [Theory]
    [MemberData(nameof(OddBundles))]
    public void An_odd_named_bundle_is_refused_in_one_line(string entry, string told)
    {
        // The size has to be the one FaceBundle expects, or the row with the same size would be
        // refused for its length before its hash. Written out here, it lets the test run without
        // the published bundle.
        var sources = new ModelSources { FaceBundleSetting = MakeOdd(entry, 3_758_596) };

        // Record.Exception hands the exception over as the task's result; thrown inside the task,
        // it would come out of Wait wrapped in an AggregateException.
        Task<Exception?> finding = Task.Run(() => Record.Exception(() => FaceBundle.Find(sources, _ => { }, out _)));

        Assert.True(finding.Wait(TimeSpan.FromSeconds(20)), "the set-up waited on the file");
        string message = Assert.IsType<ModelException>(finding.Result).Message;
        Assert.StartsWith($"VELTO_FACE_MODEL names {sources.FaceBundleSetting}, which is not {FaceBundle.FileName}", message);
        Assert.Contains(told, message);
        Assert.DoesNotContain('\n', message);
    }

    /// <summary>
    /// Zero bytes of the given length pass a check of the size and fail only on the hash. Other
    /// entries go to OddFiles, and callers must use the path it returns.
    /// </summary>
    private string MakeOdd(string entry, int bundleBytes)
    {
        string path = _folder.File("odd.task");
        if (entry == "same size, other bytes")
        {
            File.WriteAllBytes(path, new byte[bundleBytes]);
            return path;
        }

        return OddFiles.Make(path, entry);
    }

    private static byte[] PublishedBundle()
    {
        string published = new ModelSources().FaceBundleBesideCheckout;
        // xUnit reports an exception whose message starts with $XunitDynamicSkip$ as a skipped
        // test, not a failed one. The second dollar sign belongs to that mark, and the braces
        // after it are the interpolation.
        return File.Exists(published)
            ? File.ReadAllBytes(published)
            : throw new FileNotFoundException($"$XunitDynamicSkip${FaceBundle.FileName} is not beside this checkout.");
    }

    [Fact]
    public void Named_face_bundle_must_be_the_right_file()
    {
        File.WriteAllText(_folder.File("mine.task"), "another file");
        var sources = new ModelSources { FaceBundleSetting = _folder.File("mine.task") };

        Assert.Contains("mine.task", Assert.Throws<ModelException>(() => ModelSetup.Run(_folder.Path, sources, _ => { })).Message);
    }

    [Fact]
    public void Missing_or_damaged_model_is_named_with_what_to_do()
    {
        // Opens the folder anew on each call, so the same check sees it first empty and then with
        // a damaged model.
        string Complaint() => Assert.Throws<ModelException>(() => new TrackingModels(_folder.Path)).Message;
        Assert.Contains("pose_detector.onnx is missing", Complaint());

        byte[] model = new ModelFolder(ProjectFolders.Models).Read(ModelFolder.PoseDetector);
        new ModelFolder(_folder.Path).Write(ModelFolder.PoseDetector, model);
        // One flipped bit in the middle keeps the length, so only a check of the contents can
        // notice it. Writing the file directly afterwards leaves whatever else ModelFolder.Write
        // stored as it was.
        model[model.Length / 2] ^= 1;
        File.WriteAllBytes(_folder.File(ModelFolder.PoseDetector), model);

        Assert.Contains($"pose_detector.onnx is damaged. Delete {_folder.Path}", Complaint());
    }

    [Fact]
    public void Network_runs_on_named_inputs_and_refuses_other_shapes_and_garbage()
    {
        var graph = new OnnxGraph();
        // Subtraction shows which input went where: a - b gives 10 - 1 = 9 and 20 - 2 = 18, and
        // swapped inputs would give -9 and -18. Run lists b before a, so matching by position
        // would be caught.
        graph.Output(graph.Node("Sub", [graph.Input("a", 1, 2), graph.Input("b", 1, 2)]), 1, 2);
        using var network = new NeuralNetwork(graph.ToBytes());
        var result = new Tensor(network.Outputs[0].Shape);
        void Run(params float[] b) => network.Run(
            new Dictionary<string, Tensor> { ["b"] = new([1, b.Length], b), ["a"] = new([1, 2], [10, 20]) },
            new Dictionary<string, Tensor> { [network.Outputs[0].Name] = result });

        Run(1, 2);

        Assert.Equal([9, 18], result.Values);
        // Three values make b a 1 x 3 tensor, while the graph declares 1 x 2.
        Assert.Throws<ModelException>(() => Run(1, 2, 3));
        Assert.Throws<ModelException>(() => new NeuralNetwork([1, 2, 3]));
    }
}
