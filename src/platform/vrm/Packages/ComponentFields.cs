using System.Text.Json.Nodes;

namespace Velto.Vrm;

/// <summary>
/// The stored members of one component. Each call takes the member's present value and returns the one it should have: when a package
/// is written that is the same value, now stored; when one is read it is the file's, if the file has one. So one routine serves both.
/// </summary>
public sealed class ComponentFields
{
    private readonly PackageReader? _reader;
    private readonly JsonView _source;
    private readonly PackageWriter? _writer;
    private readonly JsonObject? _target;

    internal ComponentFields(PackageReader reader, JsonView source) => (_reader, _source) = (reader, source);

    internal ComponentFields(PackageWriter writer, JsonObject target) => (_writer, _target) = (writer, target);

    public bool IsReading => _reader is not null;

    public bool Value(string name, bool value) => Exchange(name, value, () => value, json => json.Flag(value));

    public int Value(string name, int value) => Exchange(name, value, () => value, json => json.Int(value));

    public float Value(string name, float value) => Exchange(name, value, () => value, json => json.Float(value));

    public string Value(string name, string value) => Exchange(name, value, () => value, json => json.Text(value));

    public Vector3 Value(string name, Vector3 value) =>
        Exchange(name, value, () => Numbers(value.X, value.Y, value.Z), json => json.Vector3(value));

    public Color Value(string name, Color value) =>
        Exchange(name, value, () => Numbers(value), json => Color.FromVector(json.Vector4(value.ToVector())));

    public float[] Value(string name, float[] values) =>
        Exchange(name, values, () => Numbers(values), json => [.. json.Items.Select(item => item.Float())]);

    public T Choice<T>(string name, T value)
        where T : struct, Enum => Exchange(name, value, () => value.ToString(), json => json.Choice(value));

    /// <summary>An object of the same template.</summary>
    public Transform? Node(string name, Transform? node) =>
        Exchange(name, node, () => _writer!.IndexOf(node), json => _reader!.Node(json));

    /// <summary>Stores a list of objects of the same template, or fills it.</summary>
    public void Nodes(string name, List<Transform> nodes) =>
        Refill(name, nodes, node => _writer!.IndexOf(node), items => items.Select(_reader!.Node).OfType<Transform>());

    public Material? Material(string name, Material? material) =>
        Exchange(name, material, () => _writer!.IndexOf(material), json => _reader!.Material(json));

    /// <summary>A component in the same template.</summary>
    public T? Component<T>(string name, T? component)
        where T : Component => Exchange(name, component, () => Reference(component), Resolve<T>);

    /// <summary>Stores the list, or fills it.</summary>
    public void Components<T>(string name, List<T> components)
        where T : Component => Refill(name, components, Reference, items => items.Select(Resolve<T>).OfType<T>().Distinct());

    /// <summary>Stores a list of plain objects, or fills it.</summary>
    public void Records<T>(string name, List<T> records, Action<T, ComponentFields> exchange)
        where T : new()
    {
        Refill(name, records, Write, items => items.Select(Read));

        JsonNode Write(T record)
        {
            var json = new JsonObject();
            exchange(record, new ComponentFields(_writer!, json));
            return json;
        }

        T Read(JsonView json)
        {
            var record = new T();
            exchange(record, new ComponentFields(_reader!, json));
            return record;
        }
    }

    internal static JsonArray Numbers(params float[] values) => [.. values.Select(value => (JsonNode)value)];

    internal static JsonArray Numbers(Color color) => Numbers(color.R, color.G, color.B, color.A);

    private T Exchange<T>(string name, T value, Func<JsonNode?> write, Func<JsonView, T> read)
    {
        if (_target is not null && write() is { } json)
        {
            _target[name] = json;
        }

        return _source[name].Exists ? read(_source[name]) : value;
    }

    private void Refill<T>(string name, List<T> list, Func<T, JsonNode?> write, Func<IEnumerable<JsonView>, IEnumerable<T>> read)
    {
        _reader?.Count(_source[name].Count);
        T[] items = Exchange<T[]>(name, [.. list], () => new JsonArray([.. list.Select(write)]), json => [.. read(json.Items)]);
        list.Clear();
        list.AddRange(items);
    }

    // A node, and which of the components of that type on it.
    private JsonNode? Reference<T>(T? component)
        where T : Component => component is null
            ? null
            : new JsonArray(_writer!.IndexOf(component.Transform), Array.IndexOf(component.Owner.GetAll<T>(), component));

    private T? Resolve<T>(JsonView reference)
        where T : Component => _reader!.Node(reference[0])?.Owner.GetAll<T>().ElementAtOrDefault(reference[1].Int());
}
