using Velto.Drive;
using Velto.Vrm;

namespace Velto.Content.Items;

/// <summary>Writes the folder of one built-in item. Paths are those of <see cref="ItemFolder"/>.</summary>
internal sealed class ItemFiles(ContentFolder folder, string kindFolder, string name)
{
    public void Model(SceneObject model) => PackageWriter.Save(PathOf(ItemFolder.Model(name)), model);

    public void Text(string path, string text) => File.WriteAllText(PathOf(path), text);

    public void Record(string path, object record) => Text(path, Json.Write(record));

    /// <summary>Places an accessory right at its bone.</summary>
    public void Placement(string path, HumanoidBone bone, float scale) =>
        Record(path, new AccessoriesTransformFromJson { BoneName = bone.ToString(), Position = new(), Scale = new(scale, scale, scale) });

    private string PathOf(string path) => folder.Resource($"{kindFolder}/{name}{path}");
}
