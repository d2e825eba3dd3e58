namespace Velto.Vision;

/// <summary>The loaded networks for body, face and hands, which any number of trackers can share.</summary>
public sealed class TrackingModels : IDisposable
{
    // The body's network and each hand's take longest, and all run side by side with the face's. On a 15-core machine a
    // picture took 25 to 28 ms with one thread for each and 17.6 to 19.4 ms with these. Their threads sleep between operations
    // (see NeuralNetwork), and the app drew as many frames with them as without while its own server tracked.
    private const int BodyThreads = 3;
    private const int HandThreads = 2;

    private static TrackingModels? _shared;
    private static object? _sharedLock;

    private readonly NeuralNetwork[] _handLandmarks;

    /// <exception cref="ModelException">A file is missing or damaged.</exception>
    public TrackingModels(string path)
    {
        var folder = new ModelFolder(path);
        PoseDetector = new NeuralNetwork(folder.Read(ModelFolder.PoseDetector));
        PoseLandmarks = new NeuralNetwork(folder.Read(ModelFolder.PoseLandmarks), BodyThreads);
        PalmDetector = new NeuralNetwork(folder.Read(ModelFolder.PalmDetector));
        byte[] hand = folder.Read(ModelFolder.HandLandmarks);
        _handLandmarks = [new NeuralNetwork(hand, HandThreads), new NeuralNetwork(hand, HandThreads)];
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

    /// <summary>Each hand has a network of its own, since two runs at once would share one network's threads.</summary>
    internal NeuralNetwork HandLandmarks(Side side) => _handLandmarks[side == Side.Left ? 0 : 1];

    internal FaceModels Face { get; }

    public void Dispose()
    {
        PoseDetector.Dispose();
        PoseLandmarks.Dispose();
        PalmDetector.Dispose();
        Array.ForEach(_handLandmarks, network => network.Dispose());
        Face.Dispose();
    }
}
