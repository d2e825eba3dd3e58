/*
 * Wires the live screen's buttons and turns most clicks into command words that LiveCommands
 * raises. The orientation flag in MobileUIStyle is the state these handlers share: they read it to
 * choose a word, and two of them change it. Because a raised word is handled before the call
 * returns, the order of closing, turning the flag and opening decides which orientation each
 * handler sees. The AR part of the class decides whether the camera buttons may show.
 */
using Velto.Business.User;
using Velto.Communication;
using Velto.HostClint.Common;
using static Velto.Ui.AllAddressPanels;
using static Velto.Ui.MobileUIStyle;

namespace Velto.Ui;

/// <summary>The live screen's buttons.</summary>
public abstract partial class BaseUiLiveItemMenu(string path) : BasePanel(path, isPath: true)
{
    /// <summary>
    /// Feeds both InitListener and ClearedButtons, so a new row is wired and also hidden by the
    /// clear-screen button.
    /// </summary>
    private static readonly (string Button, string Portrait, string Landscape)[] SubPanelWords =
    [
        ("BtnChSetting", LIVE_CH_SETTING_PANEL_PORTRAIT, LIVE_CH_SETTING_PANEL_LANDSCAPE),
        ("BtnDynamicSetting", LIVE_DYNAMIC_TRACK_PANEL_PORTRAIT, LIVE_DYNAMIC_TRACK_PANEL_LANDSCAPE),
        ("BtnBgSetting", LIVE_BG_CHOOSE_PANEL_PORTRAIT, LIVE_BG_CHOOSE_PANEL_LANDSCAPE),
        ("BtnLiveSetting", LIVE_SETTING_PORTRAIT, LIVE_SETTING_LANDSCAPE),
    ];

    /// <summary>
    /// Must stay below SubPanelWords: static fields are set in the order they are written, and
    /// Select would throw on a null table.
    /// </summary>
    private static readonly string[] ClearedButtons = ["BtnHeadPicture", "BtnClearScreen", .. SubPanelWords.Select(each => each.Button)];

    /// <summary>
    /// A path that loads nothing leaves the image with the sprite it has.
    /// </summary>
    public static void LoadLocalThumbnail(Image image, string path) => image.Sprite = Sprites.Load(path) ?? image.Sprite;

    public override void OnCreate()
    {
        base.OnCreate();
        InitListener();
        ShowButton("BtnDisplayScreen", false);
        // Within this class the AR button first appears when ShowButtons(true) runs in portrait.
        ShowButton("BtnSwitchArMode", false);
    }

    public override void OnResume()
    {
        base.OnResume();
        if (!IsSceneNodeNull())
        {
            // Takes the avatar button's first child, so the picture must stay first in the layout.
            Image portrait = GetButton("BtnHeadPicture").Transform.Children[0].Owner.Get<Image>()!;
            RequestHelperForBg.WebLoadImageUrl(portrait, UserManager.GetUserInfo()?.icon_url);
        }
    }

    /// <summary>
    /// From landscape it turns the live screen upright first. The flag turns only once the user centre is open; the live
    /// screen gives the preview its upright shape when it comes back to the front.
    /// </summary>
    private static void OpenUserCentre()
    {
        // Read once and kept, so that both steps below act on the orientation at the click.
        bool fromLandscape = IsLandscape;
        if (fromLandscape)
        {
            CloseMenusAndPanels();
            LiveCommands.Raise(LIVE_ITEM_MENU_PORTRAIT);
        }

        PanelManager.PushPanel(new IOS.UserBasePanel());
        if (fromLandscape)
        {
            UISytle = LivePanelStyle.PORTRAINT;
        }
    }

    private static void SwitchScreen()
    {
        // Goes first, so the old menu and panel close while the flag still names their
        // orientation.
        CloseMenusAndPanels();
        UISytle = IsLandscape ? LivePanelStyle.PORTRAINT : LivePanelStyle.LANDSCAPE;
        // Reads the flag just turned: a click in portrait sets LANDSCAPE above and raises
        // LIVE_ITEM_MENU_LANDSCAPE here.
        LiveCommands.Raise(IsLandscape ? LIVE_ITEM_MENU_LANDSCAPE : LIVE_ITEM_MENU_PORTRAIT);
    }

    /// <summary>Closes the sub-panel too: while one is open, its twin of the same name would take over its object.</summary>
    private static void CloseMenusAndPanels()
    {
        LiveCommands.Raise(LIVE_NO_SETTING_MENU_PANEL);
        LiveCommands.CloseSubPanel();
    }

    private void InitListener()
    {
        GetButton("BtnHeadPicture").Clicked += OpenUserCentre;
        GetButton("BtnSwitchScreen").Clicked += SwitchScreen;
        GetButton("BtnSwitchArMode").Clicked += SwitchArMode;
        GetButton("BtnCamRotate").Clicked += () => RtcManager.GetInstance().SwitchFrontBack();
        foreach ((string button, string portrait, string landscape) in SubPanelWords)
        {
            // The orientation is looked up at the click, not here, so the wiring stays right after
            // the screen turns.
            GetButton(button).Clicked += () => RaiseFor(portrait, landscape);
        }

        GetButton("BtnDisplayScreen").Clicked += () => ShowButtons(true);
        GetButton("BtnClearScreen").Clicked += () =>
        {
            PanelManager.ShowTip("清屏");
            ShowButtons(false);
        };
    }

    /// <summary>A flag that names neither orientation opens nothing.</summary>
    private static void RaiseFor(string portrait, string landscape)
    {
        if (UISytle switch { LivePanelStyle.PORTRAINT => portrait, LivePanelStyle.LANDSCAPE => landscape, _ => null } is { } word)
        {
            LiveCommands.Raise(word);
        }
    }

    /// <summary>
    /// Clearing leaves BtnDisplayScreen alone on show, as the one way back; showing again reverses
    /// this, subject to portrait for the AR button and to AR mode for the camera buttons.
    /// </summary>
    private void ShowButtons(bool shown)
    {
        ShowButton("BtnDisplayScreen", !shown);
        ShowButton("BtnSwitchArMode", shown && UISytle == LivePanelStyle.PORTRAINT);
        ShowCameraButtons(shown);
        Array.ForEach(ClearedButtons, name => ShowButton(name, shown));
    }

    private void ShowButton(string name, bool shown) => GetButton(name).Owner.SetActive(shown);
}
