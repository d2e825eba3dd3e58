namespace Velto.Vision;

/// <summary>The loaded face networks, which any number of trackers can share.</summary>
internal sealed class FaceModels : IDisposable
{
    public FaceModels(ModelFolder folder)
    {
        Geometry = new FaceGeometry(folder.Read(ModelFolder.FaceGeometry));
        Detector = new NeuralNetwork(folder.Read(ModelFolder.FaceDetector));
        Mesh = new NeuralNetwork(folder.Read(ModelFolder.FaceMesh));
        Shapes = folder.Has(ModelFolder.FaceShapes) ? new NeuralNetwork(folder.Read(ModelFolder.FaceShapes)) : null;
    }

    public FaceGeometry Geometry { get; }

    public NeuralNetwork Detector { get; }

    public NeuralNetwork Mesh { get; }

    /// <summary>Null where the set-up had to do without the face bundle.</summary>
    public NeuralNetwork? Shapes { get; }

    public void Dispose()
    {
        Detector.Dispose();
        Mesh.Dispose();
        Shapes?.Dispose();
    }
}
