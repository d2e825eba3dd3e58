namespace Velto.Content.Motions;

/// <summary>Puts a VMD motion file together. Values are in the file's own axes and units, and keys stay in the order given.</summary>
public sealed class VmdFile
{
    /// <summary>x1, y1, x2, y2 of the curve that is a straight line.</summary>
    private static readonly byte[] Linear = [20, 20, 107, 107];

    private readonly List<Action<BinaryWriter>> _bones = [], _morphs = [], _cameras = [], _switches = [];

    public string Signature { get; init; } = "Vocaloid Motion Data 0002";

    /// <summary>What follows the NUL at the end of each name.</summary>
    public byte Filler { get; init; }

    /// <param name="curve">x1, y1, x2, y2 for all four curves, 0 to 127.</param>
    public VmdFile Bone(string name, int frame, Vector3 position = default, Quaternion? rotation = null, byte[]? curve = null) =>
        Add(_bones, writer =>
        {
            Quaternion turn = rotation ?? Quaternion.Identity;
            WriteName(writer, name, 15);
            writer.Write(frame);
            WriteNumbers(writer, position.X, position.Y, position.Z, turn.X, turn.Y, turn.Z, turn.W);
            writer.Write([.. Enumerable.Range(0, 64).Select(i => (curve ?? Linear)[i % 16 / 4])]);
        });

    public VmdFile Morph(string name, int frame, float weight) => Add(_morphs, writer =>
    {
        WriteName(writer, name, 15);
        writer.Write(frame);
        writer.Write(weight);
    });

    public VmdFile Camera(int frame, float distance, Vector3 target, Vector3 radians, uint viewAngle, bool isOrthographic = false) =>
        Add(_cameras, writer =>
        {
            writer.Write(frame);
            WriteNumbers(writer, distance, target.X, target.Y, target.Z, radians.X, radians.Y, radians.Z);
            writer.Write([.. Enumerable.Range(0, 24).Select(i => Linear[i % 2 * 2])]);
            writer.Write(viewAngle);
            writer.Write(isOrthographic);
        });

    /// <summary>Switches an inverse-kinematics bone on or off.</summary>
    public VmdFile Switch(string name, int frame, bool isOn) => Add(_switches, writer =>
    {
        writer.Write(frame);
        writer.Write(true);
        writer.Write(1);
        WriteName(writer, name, 20);
        writer.Write(isOn);
    });

    /// <summary>All six sections; those for light and shadow are empty.</summary>
    public byte[] ToBytes()
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        WriteName(writer, Signature, 30);
        WriteName(writer, "Velto", 20);
        foreach (List<Action<BinaryWriter>> section in new[] { _bones, _morphs, _cameras, [], [], _switches })
        {
            writer.Write(section.Count);
            section.ForEach(record => record(writer));
        }

        return bytes.ToArray();
    }

    /// <summary>Answers the path.</summary>
    public string Save(string path)
    {
        File.WriteAllBytes(path, ToBytes());
        return path;
    }

    private static void WriteNumbers(BinaryWriter writer, params float[] numbers) => Array.ForEach(numbers, writer.Write);

    private void WriteName(BinaryWriter writer, string name, int width) =>
        writer.Write([.. ShiftJis.Encoding.GetBytes(name + '\0').Concat(Enumerable.Repeat(Filler, width)).Take(width)]);

    private VmdFile Add(List<Action<BinaryWriter>> section, Action<BinaryWriter> record)
    {
        section.Add(record);
        return this;
    }
}
