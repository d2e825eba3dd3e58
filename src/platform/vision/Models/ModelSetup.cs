namespace Velto.Vision;

/// <summary>Fetches the published tracking models, checks them and translates them into a folder that the tracker can load.</summary>
public static class ModelSetup
{
    private static readonly Range FaceGeometry = 229032..248408;
    private static readonly Range PlainFaceMesh = 248408..1490304;

    /// <summary>Each model's bytes in the package's packed file, and the outputs that we use.</summary>
    private static readonly (string Name, Range Bytes, int[] Outputs)[] PackedModels =
    [
        (ModelFolder.FaceDetector, 0..229032, [0, 1]),
        (ModelFolder.HandLandmarks, 3986256..9464944, [0, 1, 2, 3]),
        (ModelFolder.PalmDetector, 9588747..11930027, [0, 1]),
        (ModelFolder.PoseDetector, 13915467..16877755, [0, 1]),
    ];

    /// <exception cref="ModelException">The package cannot be had, or the named face bundle is not the right file.</exception>
    public static void Run(string path, ModelSources sources, Action<string> report)
    {
        byte[]? bundle = FaceBundle.Find(sources, report, out string missing);
        Dictionary<string, byte[]> package = ModelPackage.Open(sources, report);
        byte[] packed = package[ModelPackage.PackedAssets];
        var folder = new ModelFolder(path);
        void Translate(string name, byte[] model, int[] outputs) => folder.Write(name, LiteTranslator.Translate(model, outputs));

        Parallel.ForEach(PackedModels, model => Translate(model.Name, packed[model.Bytes], model.Outputs));
        Translate(ModelFolder.PoseLandmarks, package[ModelPackage.PoseLandmarks], [0, 1, 3, 4]);
        folder.Write(ModelFolder.FaceGeometry, packed[FaceGeometry]);
        if (bundle is not null)
        {
            Translate(ModelFolder.FaceMesh, FaceBundle.Extract(bundle, "face_landmarks_detector.tflite"), [0, 1]);
            Translate(ModelFolder.FaceShapes, FaceBundle.Extract(bundle, "face_blendshapes.tflite"), [0]);
            return;
        }

        Translate(ModelFolder.FaceMesh, packed[PlainFaceMesh], [0, 1]);
        folder.Remove(ModelFolder.FaceShapes);
        report($"{missing}, so the face shows blinks, jaw, smile and brows only; a set-up on a later day tries again. "
            + $"Or name a copy of the file in VELTO_FACE_MODEL.");
    }
}
