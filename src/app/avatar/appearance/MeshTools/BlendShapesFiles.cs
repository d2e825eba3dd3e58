/*
 * Keeps the stored blend shapes in memory as two parallel lists, one of shapes and one of file
 * names. The first use of Instance creates the object and reads the files. ClearInstance empties
 * it and drops it, so the next use reads them again.
 */
namespace Velto.Drive;

/// <summary>The built-in blend-shape data files, in name order.</summary>
public sealed class BlendShapesFiles
{
    private static BlendShapesFiles? _instance;

    public static BlendShapesFiles Instance
    {
        get
        {
            if (_instance is null)
            {
                _instance = new BlendShapesFiles();
                _instance.ReadData();
            }

            return _instance;
        }
    }

    /// <summary>
    /// Entry i comes from the file named at l_fileNames[i]. RuvoToolHelper picks by position, such
    /// as 4 or 5, so a new file that sorts earlier shifts its choice.
    /// </summary>
    public List<List<BSData>> l_bsDatas { get; } = [];

    public List<string> l_fileNames { get; } = [];

    /// <summary>Appends the files. It stops with false at one that holds no list.</summary>
    public bool ReadData()
    {
        string[] paths = Resources.List("BlendShapeData/");
        if (paths.Length == 0)
        {
            DebugTool.Log("Error, can't find the BlendShape Data folder", true);
            return false;
        }

        foreach (string path in paths)
        {
            if (Json.TryRead<ListSerialize<BSData>>(Resources.LoadText(path))?.ToList() is not { } shapes)
            {
                DebugTool.Log("Error, failed to load JSON file.", true);
                return false;
            }

            l_bsDatas.Add(shapes);
            l_fileNames.Add(Path.GetFileName(path));
        }

        return true;
    }

    public void ClearInstance()
    {
        // The object called may no longer be the current instance, so its own lists are emptied as
        // well.
        _instance?.Clear();
        _instance = null;
        Clear();
    }

    private void Clear()
    {
        l_bsDatas.Clear();
        l_fileNames.Clear();
    }
}
