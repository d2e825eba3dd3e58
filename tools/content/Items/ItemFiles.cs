using Velto.Vrm;

namespace Velto.Content.Items;

/// <summary>Writes the folder of one built-in item.</summary>
internal sealed class ItemFiles(ContentFolder folder, string kindFolder, string name)
{
    public static IReadOnlyList<(string Name, bool IsFemale)> Genders { get; } = [("Female", true), ("Male", false)];

    /// <summary>A vector as transform files spell it.</summary>
    public static object Spelled(Vector3 vector) => new Dictionary<string, float> { ["X"] = vector.X, ["Y"] = vector.Y, ["Z"] = vector.Z };

    public void Model(SceneObject model) => PackageWriter.Save(PathOf("Model/" + name), model);

    public void Text(string path, string text) => File.WriteAllText(PathOf(path), text);

    public void Record(string path, object record) => Text(path, Json.Write(record));

    private string PathOf(string path) => folder.Resource($"{kindFolder}/{name}/{path}");
}
