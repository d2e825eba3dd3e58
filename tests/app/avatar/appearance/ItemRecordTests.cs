/*
 * Tests how item files are read from disk and how gesture frames are counted. Texts go through
 * Read, which writes them to a temporary folder and loads them with ItemFolder, and the records
 * built from them are checked for defaults or for being refused.
 */
namespace Velto.Drive.Tests;

public sealed class ItemRecordTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// A name that is not accepted, a number in quotes and null end up as Hips. The number has its
    /// own case because Enum.Parse would take "10" for a value.
    /// </summary>
    [Theory]
    [InlineData("\"RightLowerArm\"", HumanoidBone.RightLowerArm)]
    [InlineData("\"Spine\"", HumanoidBone.Hips)]
    [InlineData("\"10\"", HumanoidBone.Hips)]
    [InlineData("null", HumanoidBone.Hips)]
    public void An_accessory_file_is_read_in_any_letter_case_and_needs_no_rotation(string boneName, HumanoidBone bone)
    {
        // Axes that are left out become 0, an unknown key is skipped, and the missing rotation
        // gives a zero vector.
        var transform = new AccessoriesTransform(
            Read<AccessoriesTransformFromJson>($$"""{"bonename":{{boneName}},"POSITION":{"x":1,"Z":3},"Scale":{"Y":2},"Other":1}"""));
        Assert.Equal(
            (bone, new Vector3(1, 0, 3), new Vector3(0, 2, 0), Vector3.Zero),
            (transform.Bone, transform.Position, transform.Scale, transform.Rotation));
    }

    /// <summary>
    /// Empty parts, an array in place of an object, a JSON null and an empty file must fail with
    /// the same exception type, so a caller has one to catch.
    /// </summary>
    [Theory]
    [InlineData("""{"Pos":{},"Rot":{}}""")]
    [InlineData("""{"Pos":[1,2,3]}""")]
    [InlineData("null")]
    [InlineData("")]
    public void A_damaged_or_incomplete_transform_file_is_invalid(string text) =>
        Assert.Throws<InvalidDataException>(() => new BodyDependTransform(Read<BodyDependTransformFromJson>(text)));

    [Fact]
    public void Frames_are_counted_in_subfolders_too_and_a_missing_folder_has_none()
    {
        // Creating the left hand's folder also creates the one above it, into which the loop
        // writes.
        Directory.CreateDirectory(_folder.Path + ItemFolder.Gestures(isFemale: true, isLeft: true));
        foreach (string file in new[] { "0.txt", "0.txt.bak", "Left/1.txt" })
        {
            File.WriteAllText(_folder.Path + ItemFolder.Gestures(isFemale: true) + file, "");
        }

        // 0.txt and Left/1.txt count, 0.txt.bak does not.
        Assert.Equal(2, ItemFolder.CountFrames(_folder.Path + ItemFolder.Gestures(isFemale: true)));
        Assert.Equal(0, ItemFolder.CountFrames(_folder.Path + ItemFolder.Gestures(isFemale: false)));
    }

    private T Read<T>(string text)
        where T : class
    {
        File.WriteAllText(_folder.Path + "/item.txt", text);
        return ItemFolder.Read<T>(_folder.Path + "/item.txt");
    }
}
