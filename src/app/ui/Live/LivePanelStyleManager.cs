/*
 * Keeps one object per sub-panel type in a dictionary, so a panel asked for again comes back as
 * the same object with its state. Each public getter names a concrete class and leaves the lookup
 * to Kept. The portrait and landscape twins share a class name but not a namespace, so their types
 * are separate keys.
 */
namespace Velto.Ui;

/// <summary>One set of the live screen's sub-panels for the scene, each made when it is first asked for.</summary>
public sealed class LivePanelStyleManager : MonoSingleton<LivePanelStyleManager>
{
    private readonly Dictionary<Type, BasePanel> _panels = [];

    public static void Init()
    {
    }

    public IOS.Portrait.LiveItemMenu GetPortraitLiveItemMenu() => Kept<IOS.Portrait.LiveItemMenu>();

    public IOS.Portrait.LiveBgChoosePanel GetPortraitLiveBgChoosePanel() => Kept<IOS.Portrait.LiveBgChoosePanel>();

    public IOS.Portrait.LiveChSettingPanel GetPortraitLiveChSettingPanel() => Kept<IOS.Portrait.LiveChSettingPanel>();

    public IOS.Landscape.LiveItemMenu GetLandscapeLiveItemMenu() => Kept<IOS.Landscape.LiveItemMenu>();

    public IOS.Landscape.LiveBgChoosePanel GetLandscapeLiveBgChoosePanel() => Kept<IOS.Landscape.LiveBgChoosePanel>();

    public IOS.Landscape.LiveChSettingPanel GetLandscapeLiveChSettingPanel() => Kept<IOS.Landscape.LiveChSettingPanel>();

    /// <summary>
    /// The right side of ?? runs only when the lookup gives null, so the constructor is called once
    /// per type.
    /// </summary>
    private T Kept<T>() where T : BasePanel, new() => (T)(_panels.GetValueOrDefault(typeof(T)) ?? (_panels[typeof(T)] = new T()));
}
