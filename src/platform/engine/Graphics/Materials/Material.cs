namespace Velto.Engine;

/// <summary>A shader with named values, keywords and pass switches. A value that was never set is the shader's default, or zero.</summary>
public sealed class Material : GraphicsAsset
{
    private readonly OrderedDictionary<string, object> _values = [];
    private readonly Dictionary<string, Matrix3x2> _uvTransforms = [];
    private readonly Dictionary<string, string> _tags = [];
    private readonly HashSet<string> _keywords = [];
    private readonly HashSet<string> _disabledPasses = [];
    private int _renderQueue = Engine.RenderQueue.Automatic;

    public Material(Shader shader)
    {
        Shader = shader;
        Name = shader.Name;
    }

    /// <summary>A copy that shares the textures.</summary>
    public Material(Material source)
    {
        Shader = source.Shader;
        Name = source.Name;
        ConvertedFrom = source.ConvertedFrom;
        _renderQueue = source._renderQueue;
        _values = new(source._values);
        _uvTransforms = new(source._uvTransforms);
        _tags = new(source._tags);
        _keywords = [.. source._keywords];
        _disabledPasses = [.. source._disabledPasses];
    }

    public Shader Shader
    {
        get;
        set
        {
            field = value;
            Changed();
        }
    }

    /// <summary>Until it is set, and after it is set to -1, it follows the alpha mode.</summary>
    public int RenderQueue
    {
        get => _renderQueue >= 0 ? _renderQueue : GetInt(MaterialKeys.AlphaMode) switch
        {
            0 => Engine.RenderQueue.Opaque,
            1 => Engine.RenderQueue.Cutout,
            _ => Engine.RenderQueue.Transparent,
        };
        set
        {
            _renderQueue = value;
            Changed();
        }
    }

    public bool HasOwnQueue => _renderQueue >= 0;

    public Color Color
    {
        get => GetColor(MaterialKeys.Color);
        set => SetColor(MaterialKeys.Color, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(MaterialKeys.MainTexture);
        set => SetTexture(MaterialKeys.MainTexture, value);
    }

    /// <summary>The slots that hold a texture, in the order in which they were filled.</summary>
    public IEnumerable<string> TextureNames => _values.Where(entry => entry.Value is Texture).Select(entry => entry.Key);

    /// <summary>The values that were set: floats, colours and textures.</summary>
    public IReadOnlyDictionary<string, object> Values => _values;

    public IReadOnlyCollection<string> Keywords => _keywords;

    public IReadOnlyCollection<string> DisabledPasses => _disabledPasses;

    /// <summary>The material of another shader that this one stands in for, so that the swap can be undone.</summary>
    public Material? ConvertedFrom { get; set; }

    /// <summary>The renderer whose private copy this is.</summary>
    internal Renderer? CopiedFor { get; set; }

    public bool Has(string name) => Find(name) is not null;

    public float GetFloat(string name) => Find(name) as float? ?? 0;

    public void SetFloat(string name, float value) => Store(name, value);

    public int GetInt(string name) => (int)GetFloat(name);

    public void SetInt(string name, int value) => SetFloat(name, value);

    public Color GetColor(string name) => Find(name) as Color? ?? default;

    public void SetColor(string name, Color value) => Store(name, value);

    public Texture? GetTexture(string name) => Find(name) as Texture;

    public void SetTexture(string name, Texture? texture) => Store(name, texture);

    /// <summary>From the mesh's coordinates to the texture's. A slot that has none of its own uses the main texture's.</summary>
    public Matrix3x2 GetUvTransform(string name) =>
        _uvTransforms.TryGetValue(Canonical(name), out Matrix3x2 own)
            ? own
            : _uvTransforms.GetValueOrDefault(MaterialKeys.MainTexture, Matrix3x2.Identity);

    public void SetUvTransform(string name, Matrix3x2 transform)
    {
        _uvTransforms[Canonical(name)] = transform;
        Changed();
    }

    public void SetUvTransform(string name, Vector2 scale, Vector2 offset) =>
        SetUvTransform(name, new Matrix3x2(scale.X, 0, 0, scale.Y, offset.X, offset.Y));

    public bool HasKeyword(string keyword) => _keywords.Contains(keyword);

    public void SetKeyword(string keyword, bool on) => Switch(_keywords, keyword, on);

    public bool IsPassEnabled(string pass) => !_disabledPasses.Contains(pass);

    public void SetPassEnabled(string pass, bool enabled) => Switch(_disabledPasses, pass, !enabled);

    /// <summary>Tags are notes for other code; an absent one is empty.</summary>
    public string GetTag(string tag) => _tags.GetValueOrDefault(tag, "");

    public void SetTag(string tag, string value) => _tags[tag] = value;

    // Callers set one name or both, whatever the shader, and the tint must show exactly once.
    private static string Canonical(string name) => name switch
    {
        "_BaseColor" => MaterialKeys.Color,
        "_BaseMap" => MaterialKeys.MainTexture,
        "_ShadeTexture" => MaterialKeys.ShadeTexture,
        _ => name,
    };

    private object? Find(string name)
    {
        name = Canonical(name);
        return _values.TryGetValue(name, out object? value) ? value : Shader.Defaults.GetValueOrDefault(name);
    }

    private void Store(string name, object? value)
    {
        if (value is null)
        {
            _values.Remove(Canonical(name));
        }
        else
        {
            _values[Canonical(name)] = value;
        }

        Changed();
    }

    private void Switch(HashSet<string> set, string name, bool present)
    {
        if (present ? set.Add(name) : set.Remove(name))
        {
            Changed();
        }
    }
}
