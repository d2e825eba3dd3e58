namespace Velto.Vrm;

/// <summary>A texture of the file, by its place in the list, and how coordinates map onto it.</summary>
public readonly record struct TextureSlot(int Texture, Matrix3x2 UvTransform);

/// <summary>How to make a material, with its textures still to be decoded.</summary>
public sealed class MaterialDescriptor(string name, Shader shader)
{
    public string Name { get; } = name;

    public Shader Shader { get; } = shader;

    /// <summary>Null leaves it to the alpha mode.</summary>
    public int? RenderQueue { get; set; }

    public Dictionary<string, TextureSlot> Textures { get; } = [];

    public Dictionary<string, float> Floats { get; } = [];

    public Dictionary<string, Color> Colors { get; } = [];

    /// <summary>Run on the new material, after the values are set.</summary>
    public List<Action<Material>> Actions { get; } = [];

    internal Material Create(IReadOnlyDictionary<int, Texture2D> textures)
    {
        var material = new Material(Shader) { Name = Name, RenderQueue = RenderQueue ?? Engine.RenderQueue.Automatic };
        foreach ((string key, TextureSlot slot) in Textures)
        {
            material.SetTexture(key, textures[slot.Texture]);
            material.SetUvTransform(key, slot.UvTransform);
        }

        foreach ((string key, float value) in Floats)
        {
            material.SetFloat(key, value);
        }

        foreach ((string key, Color value) in Colors)
        {
            material.SetColor(key, value);
        }

        Actions.ForEach(action => action(material));
        return material;
    }
}
