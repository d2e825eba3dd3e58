using System.Collections;

namespace Velto.Base;

/// <summary>The stack of screens, and the tip that shows over them. A failure in a page's hook reaches the caller.</summary>
public sealed class PanelManager : MonoBaseSingleton<PanelManager>
{
    /// <summary>Begins the console line that each tip writes.</summary>
    public const string TipLine = "Tip: ";

    private const float TipSeconds = 2;

    private static PanelManager _this = null!;

    // The last page is the top.
    private readonly List<BasePanel> _stackPanel = [];
    private TipPanel? _tipPanel;
    private Routine? _tipTimer;

    /// <summary>The stacked pages, bottom first.</summary>
    public static IReadOnlyList<BasePanel> Pages => _this._stackPanel;

    private static BasePanel? Top => _this._stackPanel.LastOrDefault();

    public static void Init()
    {
        _this = GetInstance();
        _this._stackPanel.Clear();
    }

    public static int GetPanelSize() => Pages.Count;

    public static void PushPanel(BasePanel page)
    {
        Top?.OnPause();
        page.SetPanelSceneNode(PanelLoadManager.GetPanel(page.Type));
        _this._stackPanel.Add(page);
        page.OnCreate();
        page.OnResume();
    }

    /// <summary>Closes the top page and resumes the one below.</summary>
    public static void PopPanel()
    {
        if (Top is { } page)
        {
            Exit(page);
            Top?.OnResume();
        }
    }

    /// <summary>Closes every page of that template, wherever it stands, and resumes none.</summary>
    public static void PopPanel(string path)
    {
        if (Top is null)
        {
            return;
        }

        DebugTool.Log("basePanel.Type.Path====1===>" + path, true);
        foreach (BasePanel page in Pages.Reverse().ToArray())
        {
            DebugTool.Log("basePanel.Type.Path====2===>" + page.Type.Path, true);
            DebugTool.Log("basePanel.Type.Path====3===>" + (page.Type.Path == path), true);
            if (page.Type.Path == path)
            {
                Exit(page);
            }
        }
    }

    /// <summary>Closes this very page if it is still open, for a reply that may come after the user has moved on.</summary>
    public static void Close(BasePanel page)
    {
        if (page == Top)
        {
            PopPanel();
        }
        else if (Pages.Contains(page))
        {
            Exit(page);
        }
    }

    public static void PopAll()
    {
        while (Top is { } page)
        {
            Exit(page);
        }
    }

    public static void Clear()
    {
        PopAll();
        PanelLoadManager.ClearAllDic();
    }

    /// <summary>Shows a text for two seconds. A newer tip replaces it at once.</summary>
    public static void ShowTip(string? text)
    {
        _this._tipTimer?.Stop();
        if ((_this._tipPanel ??= MakeTip()) is { } tip)
        {
            // The console keeps every tip, also one that a newer replaced before it could be drawn.
            Log.Info(TipLine + text);
            tip.ShowTip(text);
            _this._tipTimer = _this.StartRoutine(CloseTipLater());
        }
    }

    public static void CloseTipPanel() => _this._tipPanel?.CloseTip();

    private static void Exit(BasePanel page)
    {
        page.OnExit();
        _this._stackPanel.Remove(page);
    }

    private static TipPanel? MakeTip()
    {
        var tip = new TipPanel();
        tip.SetPanelSceneNode(DialogPanelLoadManager.GetPanel(tip.Type));
        tip.OnCreate();
        return tip.IsSceneNodeNull() ? null : tip;
    }

    private static IEnumerator CloseTipLater()
    {
        yield return Wait.Seconds(TipSeconds);
        CloseTipPanel();
    }
}
