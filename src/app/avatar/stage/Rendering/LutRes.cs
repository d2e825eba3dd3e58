/*
 * Decodes the built-in tables in the singleton's constructor, skipping what cannot be decoded;
 * GetLuts returns a new list of the same shared textures.
 */
namespace Velto.Drive;

/// <summary>The built-in look-up tables for colour grading.</summary>
public sealed class LutRes : BaseSingleton<LutRes>
{
    public const string RESOURCE_LUTS = "LUT Pack/";

    private readonly OrderedDictionary<string, Texture2D> _dictLuts = [];

    public LutRes()
    {
        foreach (string path in Resources.List(RESOURCE_LUTS))
        {
            if (Texture2D.Decode(Resources.LoadBytes(path)) is { } lut)
            {
                (lut.Name, lut.Wrap) = (Path.GetFileName(path), TextureWrap.Clamp);
                // Of two files with one name, the later replaces the earlier in its place.
                _dictLuts[lut.Name] = lut;
            }
        }
    }

    public static List<Texture2D> GetLuts() => [.. GetInstance()._dictLuts.Values];
}
