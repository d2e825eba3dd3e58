using System.Runtime.CompilerServices;

namespace Velto.Base;

/// <summary>
/// Owns a copy of a template and finds its widgets by their objects' names.
/// A widget must be active the first time it is asked for; after that it is remembered.
/// </summary>
public abstract class WidgetHolder
{
    private readonly Dictionary<string, SceneObject> _mDicObjects = [];
    private readonly Dictionary<(string Name, Type Kind), object> _widgets = [];

    /// <summary>The visible object. A page has none before it is shown.</summary>
    public SceneObject PanelObj { get; set; } = null!;

    /// <summary>What look-up failures call this holder.</summary>
    protected abstract string HolderName { get; }

    public void SetPanelSceneNode(SceneObject? panel) => PanelObj = panel!;

    public bool IsSceneNodeNull() => PanelObj is not { IsAlive: true };

    public void SetActive(bool active) => PanelObj.SetActive(active);

    /// <summary>Searches afresh, depth first, passing over what is switched off below the holder's own object.</summary>
    public SceneObject? FindChildSceneNodeInPanel(string name) => IsSceneNodeNull() ? null : Search(PanelObj.Transform, name);

    public SceneObject? FindChildSceneNode(string name)
    {
        if (_mDicObjects.TryGetValue(name, out SceneObject? child))
        {
            return child.IsAlive ? child : throw new InvalidOperationException($"UIPanel GetSceneNode error: {HolderName} m_objects[{name}] is null !!");
        }

        return FindChildSceneNodeInPanel(name) is { } found ? _mDicObjects[name] = found : null;
    }

    /// <summary>Forgets every object and widget found so far, so that the next look-ups search afresh.</summary>
    public virtual void ResetCaches()
    {
        _mDicObjects.Clear();
        _widgets.Clear();
    }

    public Button GetButton(string name) => Widget<Button>(name);

    public InputField GetInputField(string name) => Widget<InputField>(name);

    public InputField Get2dInputField(string name) => Widget<InputField>(name);

    public RichLabel GetLetrixText(string name) => Widget<RichLabel>(name);

    public Label GetText(string name) => Widget<Label>(name);

    public RawImage GetRawImage(string name) => Widget<RawImage>(name);

    public Toggle GetToggle(string name) => Widget<Toggle>(name);

    public Image GetImage(string name) => Widget<Image>(name);

    public Dropdown GetDropdown(string name) => Widget<Dropdown>(name);

    public Slider GetSlider(string name) => Widget<Slider>(name);

    public Transform GetTransform(string name) => Widget<Transform>(name);

    internal static SceneObject CopyTemplate(string path, SceneObject parent, string? name)
    {
        SceneObject copy = Resources.Instantiate(path, parent.Transform) ?? throw new ArgumentException($"There is no template \"{path}\".", nameof(path));
        copy.Name = name ?? copy.Name;
        return copy;
    }

    private static SceneObject? Search(Transform node, string name) => node.Name == name
        ? node.Owner
        : node.Children.Where(child => child.Owner.ActiveSelf).Select(child => Search(child, name)).FirstOrDefault(found => found is not null);

    private T Widget<T>(string name, [CallerMemberName] string getter = "") where T : class
    {
        if (!_widgets.TryGetValue((name, typeof(T)), out object? widget))
        {
            SceneObject? child = FindChildSceneNode(name);
            _widgets[(name, typeof(T))] = widget =
                child?.Transform as T ?? child?.Get<T>() ?? throw new InvalidOperationException($"{HolderName} {getter} ->{name}<- is Null !");
        }

        return (T)widget;
    }
}
