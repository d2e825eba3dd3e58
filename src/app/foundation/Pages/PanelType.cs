namespace Velto.Base;

/// <summary>The identity of one page object: two pages of the same path are still two.</summary>
public sealed class PanelType
{
    /// <param name="isPath">Names the object of a sub-page: "A/B" gives "/BB", which no widget in a template is called.</param>
    public PanelType(string path, bool isPath = false)
    {
        string last = FileUtils.GetFileNameByPath(path);
        Path = path;
        Name = isPath ? $"/{last}{last}" : last;
    }

    /// <summary>The template's resource path.</summary>
    public string Path { get; }

    public string Name { get; }
}
