namespace Velto.Vision;

/// <summary>The loaded networks for body, face and hands, which any number of trackers can share.</summary>
public sealed class TrackingModels : IDisposable
{
    private static TrackingModels? _shared;
    private static object? _sharedLock;

    /// <exception cref="ModelException">A file is missing or damaged.</exception>
    public TrackingModels(string path)
    {
        var folder = new ModelFolder(path);
        PoseDetector = new NeuralNetwork(folder.Read(ModelFolder.PoseDetector));
        PoseLandmarks = new NeuralNetwork(folder.Read(ModelFolder.PoseLandmarks));
        PalmDetector = new NeuralNetwork(folder.Read(ModelFolder.PalmDetector));
        HandLandmarks = new NeuralNetwork(folder.Read(ModelFolder.HandLandmarks));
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

    internal NeuralNetwork HandLandmarks { get; }

    internal FaceModels Face { get; }

    public void Dispose()
    {
        PoseDetector.Dispose();
        PoseLandmarks.Dispose();
        PalmDetector.Dispose();
        HandLandmarks.Dispose();
        Face.Dispose();
    }
}
