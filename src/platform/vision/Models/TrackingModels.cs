namespace Velto.Vision;

/// <summary>The loaded networks for body, face and hands, which any number of trackers can share.</summary>
public sealed class TrackingModels : IDisposable
{
    private static TrackingModels? _shared;
    private static object? _sharedLock;

    /// <summary>
    /// The body and hand networks take longest, and all four of a picture's run side by side, so these two get threads of their
    /// own where the machine has cores to spare; the face's many small steps gain nothing from more.
    /// </summary>
    private const int BodyThreads = 4, HandThreads = 2;

    /// <exception cref="ModelException">A file is missing or damaged.</exception>
    public TrackingModels(string path)
    {
        var folder = new ModelFolder(path);
        PoseDetector = new NeuralNetwork(folder.Read(ModelFolder.PoseDetector));
        PoseLandmarks = Spread(folder.Read(ModelFolder.PoseLandmarks), BodyThreads);
        PalmDetector = new NeuralNetwork(folder.Read(ModelFolder.PalmDetector));
        byte[] hand = folder.Read(ModelFolder.HandLandmarks);
        HandLandmarks = [Spread(hand, HandThreads), Spread(hand, HandThreads)];
        Face = new FaceModels(folder);
    }

    /// <summary>The checkout's models, loaded at first use (which takes a moment) and kept for the life of the process.</summary>
    /// <exception cref="ModelException">A file is missing or damaged.</exception>
    public static TrackingModels Shared =>
        LazyInitializer.EnsureInitialized(ref _shared, ref _sharedLock, () => new TrackingModels(ProjectFolders.Models));

    /// <summary>Whether faces have all their blend shapes, or only the few that can be measured on the mesh.</summary>
    public bool HasAllFaceShapes => Face.Shapes is not null;

    internal NeuralNetwork PoseDetector { get; }

    internal NeuralNetwork PoseLandmarks { get; }

    internal NeuralNetwork PalmDetector { get; }

    /// <summary>One for each hand, as both are read at once and one network's threads would serve only one of them at a time.</summary>
    internal NeuralNetwork[] HandLandmarks { get; }

    internal FaceModels Face { get; }

    public void Dispose()
    {
        PoseDetector.Dispose();
        PoseLandmarks.Dispose();
        PalmDetector.Dispose();
        Array.ForEach(HandLandmarks, network => network.Dispose());
        Face.Dispose();
    }

    /// <summary>A third of the cores go to any one network, which leaves a small machine's networks one thread each.</summary>
    private static NeuralNetwork Spread(byte[] model, int threads)
    {
        int most = Math.Max(1, Environment.ProcessorCount / 3);
        return new NeuralNetwork(model, Math.Min(threads, most), spins: true);
    }
}
