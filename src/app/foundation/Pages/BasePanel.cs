namespace Velto.Base;

/// <summary>A page: its template, its widgets, and groups of sub-pages of which one shows at a time. Each page object is pushed once.</summary>
public abstract class BasePanel(string path, bool isPath = false) : WidgetHolder, IUILifeCycle
{
    private readonly Dictionary<int, Dictionary<string, BasePanel>> _mDicPanel = [];

    public PanelType Type { get; } = new(path, isPath);

    protected override string HolderName => Type.Name;

    public virtual void OnCreate()
    {
    }

    public virtual void OnExit() => PanelLoadManager.DestroyPanel(Type);

    public virtual void OnPause()
    {
    }

    public virtual void OnResume()
    {
    }

    /// <summary>Also forgets the sub-page groups.</summary>
    public override void ResetCaches()
    {
        base.ResetCaches();
        _mDicPanel.Clear();
    }

    /// <summary>The object of the group's sub-page of that name. The first one offered is kept, and made unless its object is already there.</summary>
    public SceneObject GetOrAddPanel(int groupId, BasePanel includePanel)
    {
        Dictionary<string, BasePanel> group = Group(groupId);
        string name = includePanel.Type.Name;
        if (group.TryGetValue(name, out BasePanel? known))
        {
            return known.PanelObj;
        }

        SceneObject? existing = FindChildSceneNodeInPanel(name);
        includePanel.PanelObj = existing ?? CopyTemplate(includePanel.Type.Path, PanelObj, name);
        group[name] = includePanel;
        if (existing is null)
        {
            includePanel.OnCreate();
        }

        return includePanel.PanelObj;
    }

    /// <summary>Shows and resumes the group's sub-page of that name, then hides and pauses the others.</summary>
    public void ShowPanel(int groupId, BasePanel includePanel)
    {
        GetOrAddPanel(groupId, includePanel).SetActive(true);
        BasePanel shown = Group(groupId)[includePanel.Type.Name];
        shown.OnResume();
        foreach (BasePanel other in Group(groupId).Values.Where(each => each != shown).ToArray())
        {
            other.SetActive(false);
            other.OnPause();
        }
    }

    /// <summary>Calls no hook.</summary>
    public void HidePanelGroup(int groupId) => Group(groupId).Values.ToList().ForEach(page => page.SetActive(false));

    private Dictionary<string, BasePanel> Group(int groupId) => _mDicPanel.GetValueOrDefault(groupId) ?? (_mDicPanel[groupId] = []);
}
