/*
 * Stores models by name in one folder, each with its hash in a second file, and hands the bytes
 * back only when the two agree. The set-up writes and removes entries; the loaders read them and
 * get a ModelException for one that is missing or damaged.
 */
using System.Security.Cryptography;

namespace Velto.Vision;

/// <summary>
/// The folder of prepared models. Each file has its SHA-256 beside it, since a damaged network may load and answer nonsense.
/// </summary>
internal sealed class ModelFolder(string path)
{
    public const string PoseDetector = "pose_detector.onnx";
    public const string PoseLandmarks = "pose_landmarks.onnx";
    public const string PalmDetector = "palm_detector.onnx";
    public const string HandLandmarks = "hand_landmarks.onnx";
    public const string FaceDetector = "face_detector.onnx";
    public const string FaceMesh = "face_mesh.onnx";
    public const string FaceShapes = "face_shapes.onnx";
    public const string FaceGeometry = "face_geometry.binarypb";

    public static string Hash(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    /// <summary>
    /// Looks for the hash file alone, which Write creates last and Remove deletes first, so a first
    /// write that was cut short counts as absent.
    /// </summary>
    public bool Has(string name) => File.Exists(HashFile(name));

    public byte[] Read(string name)
    {
        string file = Path.Combine(path, name);
        if (!File.Exists(file) || !Has(name))
        {
            throw Unusable(file, "missing");
        }

        byte[] bytes = File.ReadAllBytes(file);
        // The match is exact: lower-case hex without a line end, just as Write stores it.
        return Hash(bytes) == File.ReadAllText(HashFile(name)) ? bytes : throw Unusable(file, "damaged");
    }

    public void Write(string name, byte[] bytes)
    {
        Directory.CreateDirectory(path);
        File.WriteAllBytes(Path.Combine(path, name), bytes);
        File.WriteAllText(HashFile(name), Hash(bytes));
    }

    public void Remove(string name)
    {
        // A file that is already gone is no error, but the folder must exist.
        File.Delete(HashFile(name));
        File.Delete(Path.Combine(path, name));
    }

    private string HashFile(string name) => Path.Combine(path, name + ".sha256");

    private ModelException Unusable(string file, string fault) =>
        new($"The tracking model {file} is {fault}. Delete {path} and start ./run again to set the models up anew.");
}
