using Velto.Ui;
using static Velto.Ui.AllAddressPanels;

namespace IOS.Landscape;

// The live screen's parts in landscape. They differ from their twins in their templates alone.
public sealed class LiveItemMenu() : BaseUiLiveItemMenu(LIVE_ITEM_MENU_LANDSCAPE);

public sealed class LiveBgChoosePanel() : BaseLiveBgChoosePanel(LIVE_BG_CHOOSE_PANEL_LANDSCAPE);

public sealed class LiveChSettingPanel() : BaseLiveChSettingPanel(LIVE_CH_SETTING_PANEL_LANDSCAPE);

public sealed class LiveSettingPanel() : BaseLiveSettingPanel(LIVE_SETTING_LANDSCAPE, portrait: false);

public sealed class LiveDynamicTrackPanel() : BaseLiveDynamicTrackPanel(LIVE_DYNAMIC_TRACK_PANEL_LANDSCAPE);
