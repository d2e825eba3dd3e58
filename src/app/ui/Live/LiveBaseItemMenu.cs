/*
 * Hosts the live screen's two menus and eight sub-panels and switches between them by command
 * words. Words arrive as SwitchIncludePanel events, and SwitchPanelEvent maps each to a menu with
 * its screen orientation, a group to hide, the preview window, the AR stage or a sub-panel.
 * TurnScreen carries out a change of orientation for the canvas, the screen, the preview and the
 * RTC settings together. OnCreate subscribes and OnExit unsubscribes and puts the canvas and
 * screen back to portrait, so the two must stay paired.
 */
using Velto.Communication;
using Velto.HostClint.Common;
using static Velto.Ui.AllAddressPanels;
using static Velto.Ui.MobileUIStyle;

namespace Velto.Ui;

/// <summary>The live screen: a menu bar and the sub-panels for each orientation, over the stage. Command words steer it.</summary>
public sealed partial class LiveBaseItemMenu : BasePanel
{
    /// <summary>
    /// Menus and sub-panels have separate groups, so that all sub-panels can be hidden while the
    /// menu stays, and the other way round.
    /// </summary>
    private const int PANEL_GROUP_MENU_PORTRAIT = 1;
    private const int PANEL_GROUP_MENU_LANDSCAPE = 2;
    private const int PANEL_GROUP_LANDSCAPE = 3;
    private const int PANEL_GROUP_PORTRAIT = 4;

    private readonly BasePanel _portraitMenu = new IOS.Portrait.LiveItemMenu();
    private readonly BasePanel _landscapeMenu = new IOS.Landscape.LiveItemMenu();

    /// <summary>The word that shows a sub-panel is its template's path.</summary>
    private readonly (int Group, BasePanel Panel)[] _subPanels =
    [
        (PANEL_GROUP_PORTRAIT, new IOS.Portrait.LiveBgChoosePanel()),
        (PANEL_GROUP_PORTRAIT, new IOS.Portrait.LiveChSettingPanel()),
        (PANEL_GROUP_PORTRAIT, new IOS.Portrait.LiveSettingPanel()),
        (PANEL_GROUP_PORTRAIT, new IOS.Portrait.LiveDynamicTrackPanel()),
        (PANEL_GROUP_LANDSCAPE, new IOS.Landscape.LiveBgChoosePanel()),
        (PANEL_GROUP_LANDSCAPE, new IOS.Landscape.LiveChSettingPanel()),
        (PANEL_GROUP_LANDSCAPE, new IOS.Landscape.LiveSettingPanel()),
        (PANEL_GROUP_LANDSCAPE, new IOS.Landscape.LiveDynamicTrackPanel()),
    ];

    /// <summary>
    /// The scaler belongs to the parent of this page, so changes to it outlive the page unless
    /// OnExit undoes them. Null until the first turn.
    /// </summary>
    private CanvasScaler? canvasScaler;
    private Tween? _scaling;

    public LiveBaseItemMenu() : base(LIVE_BASE_ITEM_MENU) => PreviewWindowEvent = PreviewWindowInvoke;

    public override void OnCreate()
    {
        base.OnCreate();
        UISytle = LivePanelStyle.PORTRAINT;
        // The listener and the preview's fields must be ready before the portrait word is raised,
        // because handling that word resizes the window and its title.
        AddEventListener();
        InitUi();
        InitAddListener();
        LiveCommands.Raise(LIVE_ITEM_MENU_PORTRAIT);
        // Needed here as well, because the portrait word turns the picture only if the preview is
        // wanted and the engine is VANTOR_RTC.
        TurnPicture();
    }

    public override void OnResume()
    {
        base.OnResume();
        SetDisplayHidePreview(IsPreview);
        // Both menus are resumed, whichever of them is showing.
        _portraitMenu.OnResume();
        _landscapeMenu.OnResume();
    }

    public override void OnExit()
    {
        base.OnExit();
        RemoveEventListener();
        ReleasePreview();

        // Every other screen is made for portrait alone.
        _scaling?.Stop();
        Screen.Orientation = ScreenOrientation.Portrait;
        // The tween must already be stopped, or its next step would overwrite this value.
        canvasScaler?.ReferenceResolution = Screen.Size;
        canvasScaler?.Match = 0;
    }

    [Template(LIVE_BASE_ITEM_MENU)]
    private static SceneObject Template() => Pages.Clear();

    private void AddEventListener() => EventBus.AddListener(UIEventTypes.SwitchIncludePanel, SwitchPanelEvent);

    private void RemoveEventListener() => EventBus.DelListener(UIEventTypes.SwitchIncludePanel, SwitchPanelEvent);

    private void SwitchPanelEvent(BaseEventEntity entity)
    {
        // An event of another type gives null here and matches no case.
        switch ((entity as EventSwitchIncludePanel)?.PanelPath)
        {
            case LIVE_ITEM_MENU_PORTRAIT:
                ShowPanel(PANEL_GROUP_MENU_PORTRAIT, _portraitMenu);
                SetPortrait();
                FullLeftChart(IsPreview);
                break;
            case LIVE_ITEM_MENU_LANDSCAPE:
                ShowPanel(PANEL_GROUP_MENU_LANDSCAPE, _landscapeMenu);
                SetLandscape();
                FullLeftChart(IsPreview);
                break;
            case LIVE_NO_SETTING_PANEL:
                HidePanelGroup(PANEL_GROUP_LANDSCAPE);
                HidePanelGroup(PANEL_GROUP_PORTRAIT);
                break;
            case LIVE_NO_SETTING_MENU_PANEL:
                HidePanelGroup(PANEL_GROUP_MENU_LANDSCAPE);
                HidePanelGroup(PANEL_GROUP_MENU_PORTRAIT);
                break;
            case EventConstants.IS_PREVIEW_TYPE:
                // The wish is changed first and then applied, so it also holds for later turns and
                // for OnResume.
                IsPreview = !IsPreview;
                SetDisplayHidePreview(IsPreview);
                break;
            case EventConstants.IS_DYNAMIC_PREVIEW:
                SetDisplayHidePreviewDynamic();
                break;
            case ORDER_AR_START:
                StartArScene();
                break;
            case ORDER_AR_STOP:
                StopArScene();
                break;
            // Must stay last, since it takes any word that is not null.
            case { } word:
                ShowSubPanel(word);
                break;
        }
    }

    private void ShowSubPanel(string word)
    {
        // Without a match, Find returns the default tuple (0, null), which the pattern rejects, so
        // an unknown word does nothing.
        if (Array.Find(_subPanels, each => each.Panel.Type.Path == word) is (int group, { } panel))
        {
            ShowPanel(group, panel);
            KeepSubPanelInFront();
        }
    }

    /// <summary>The preview window is this page's sibling, and would cover the controls of an open sub-panel.</summary>
    private void KeepSubPanelInFront()
    {
        // A sub-panel without a PanelObj fails the pattern and counts as closed.
        if (_subPanels.Any(each => each.Panel.PanelObj is { ActiveSelf: true }))
        {
            PanelObj.Transform.MoveToLastSibling();
        }
    }

    /// <summary>
    /// The short side goes where TurnScreen matches: the width in portrait, the height in
    /// landscape. On a screen of 1080 by 2400 that side is 1080 both ways, so the controls keep
    /// their scale.
    /// </summary>
    private void SetPortrait() => TurnScreen(landscape: false, new Vector2(Screen.ShortSide, Screen.Height));

    private void SetLandscape() => TurnScreen(landscape: true, new Vector2(Screen.Width, Screen.ShortSide));

    /// <param name="reference">Only its matched side, the screen's shorter one, governs the scale.</param>
    private void TurnScreen(bool landscape, Vector2 reference)
    {
        CanvasScaler scaler = canvasScaler ??= PanelObj.Transform.Parent!.Owner.Get<CanvasScaler>()!;
        // Read from the scaler and not from the last target, so a turn that interrupts another
        // goes on from the size reached so far.
        Vector2 from = scaler.ReferenceResolution;
        _scaling?.Stop();
        _scaling = Tween.To(PanelObj, 1, t => scaler.ReferenceResolution = Vector2.Lerp(from, reference, t)).WithEase(Ease.OutBack);
        scaler.Match = landscape ? 1 : 0;
        Screen.Orientation = landscape ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;
        // The window may have been dragged, and its old place belongs to the other orientation, so
        // it goes back to its home.
        ImRtcFather.Rect.AnchoredPosition = PreviewFrame.Home(landscape);

        // Between two lives there is no engine to pass it on, and drive data would be read the old way round.
        RtcConfig.codingOrientation = landscape ? RtcConfig.ORIENTATION_LANDSCAPE : RtcConfig.ORIENTATION_PORTRAIT;
        // The parameter is true for portrait, hence the negation.
        RtcManager.GetInstance().SwitchHorizontalVertical(!landscape);
    }
}
