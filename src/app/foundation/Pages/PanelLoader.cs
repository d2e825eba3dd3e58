namespace Velto.Base;

/// <summary>Makes page objects under one canvas, once for each page identity.</summary>
public abstract class PanelLoader<TSelf>(string canvasName) : BaseSingleton<TSelf> where TSelf : PanelLoader<TSelf>, new()
{
    private readonly string _canvasName = canvasName;
    private readonly Dictionary<PanelType, SceneObject> _dicPanel = [];
    private SceneObject? _parent;

    public static void Init()
    {
        TSelf loader = GetInstance();
        loader._dicPanel.Clear();
        loader._parent = SceneObject.Find(loader._canvasName);
    }

    /// <summary>The page's object, made as the canvas's last child the first time; null without a canvas.</summary>
    public static SceneObject? GetPanel(PanelType type)
    {
        TSelf loader = GetInstance();
        if (loader._parent is not { IsAlive: true } canvas)
        {
            return null;
        }

        if (!loader._dicPanel.TryGetValue(type, out SceneObject? panel))
        {
            loader._dicPanel[type] = panel = WidgetHolder.CopyTemplate(type.Path, canvas, type.Name);
        }

        return panel;
    }

    /// <summary>The object goes at the end of the frame.</summary>
    public static void DestroyPanel(PanelType type)
    {
        if (GetInstance()._dicPanel.Remove(type, out SceneObject? panel))
        {
            panel.Destroy();
        }
    }

    /// <summary>Forgets the objects without destroying them.</summary>
    public static void ClearAllDic() => GetInstance()._dicPanel.Clear();
}
