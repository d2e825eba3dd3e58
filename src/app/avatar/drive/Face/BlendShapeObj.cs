using System.Globalization;

namespace Velto.Drive;

/// <summary>For each face slot in order, the blend shape that it drives on one kind of mesh, and by what factor.</summary>
public sealed class BlendShapeObj
{
    public List<string> Names = [];
    public List<float> Adapter = [];

    /// <summary>Reads lines of "name:factor". The last line must not end in a line feed.</summary>
    public static BlendShapeObj Parse(string text)
    {
        var list = new BlendShapeObj();
        foreach (string line in text.Split('\n'))
        {
            if (line.Split(':') is not [string name, string factor, ..])
            {
                throw new FormatException($"The blend-shape line \"{line}\" has no factor.");
            }

            list.Names.Add(name);
            list.Adapter.Add(float.Parse(factor, CultureInfo.InvariantCulture));
        }

        return list;
    }
}
