using System.Text.Json;

namespace Velto.Drive;

/// <summary>Where things lie in the folder of an item, and how its text files are read. Each path is appended to the folder's.</summary>
public static class ItemFolder
{
    public const string AccessoryTransform = "/Info/Transform.txt";
    public const string AccessoryTransformMale = "/Info/TransformMale.txt";
    public const string PetAnimation = "/Info/Animation.txt";
    public const string BodyMotion = "/Action/Action.vmd";
    public const string CameraMotion = "/Camera/Camera.vmd";

    private static readonly JsonSerializerOptions AnyCase = new(Json.Options) { PropertyNameCaseInsensitive = true };

    /// <summary>The package that holds the template of that name.</summary>
    public static string Model(string name) => "/Model/" + name;

    public static string BodyDependTransform(bool isFemale) => $"/BodyDependTransform/{Gender(isFemale)}.txt";

    public static string HandleTransform(bool isFemale) => $"/HandleTransform/{Gender(isFemale)}.txt";

    /// <summary>The folder of a body prop's pose frames "0.txt", "1.txt" and so on.</summary>
    public static string Gestures(bool isFemale) => $"/Gestures/{Gender(isFemale)}/";

    /// <summary>The folder of a held prop's frames for one hand.</summary>
    public static string Gestures(bool isFemale, bool isLeft) => Gestures(isFemale) + (isLeft ? "Left/" : "Right/");

    /// <summary>The text files in a folder and all below it; 0 when it is missing.</summary>
    public static int CountFrames(string folder) => Directory.Exists(folder)
        ? Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Count(file => file.EndsWith(".txt", StringComparison.Ordinal))
        : 0;

    /// <summary>Reads a JSON file whose keys may be in any letter case.</summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="InvalidDataException">It holds no such record.</exception>
    public static T Read<T>(string file)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(file), AnyCase) ?? throw new JsonException("It is null.");
        }
        catch (JsonException failure)
        {
            throw new InvalidDataException($"{file} cannot be understood: {failure.Message}", failure);
        }
    }

    private static string Gender(bool isFemale) => isFemale ? "Female" : "Male";
}
