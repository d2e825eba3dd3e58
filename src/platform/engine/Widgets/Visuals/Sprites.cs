namespace Velto.Engine;

/// <summary>The built-in sprites by resource path: those that code registers, and picture files.</summary>
public static class Sprites
{
    private static Dictionary<string, Sprite> Known => World.Current.Service<Dictionary<string, Sprite>>();

    public static void Register(string path, Sprite sprite) => Known[path] = sprite;

    /// <summary>Null when there is no such resource.</summary>
    public static Sprite? Load(string path)
    {
        if (!Known.ContainsKey(path) && Texture2D.Decode(Resources.LoadBytes(path)) is { } picture)
        {
            Register(path, Sprite.FromTexture(picture));
        }

        return Known.GetValueOrDefault(path);
    }
}
