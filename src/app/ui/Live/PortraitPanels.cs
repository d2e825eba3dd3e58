using Velto.Ui;
using static Velto.Ui.AllAddressPanels;

namespace IOS.Portrait;

// The live screen's parts in portrait. They differ from their twins in their templates alone.
public sealed class LiveItemMenu() : BaseUiLiveItemMenu(LIVE_ITEM_MENU_PORTRAIT);

public sealed class LiveBgChoosePanel() : BaseLiveBgChoosePanel(LIVE_BG_CHOOSE_PANEL_PORTRAIT);

public sealed class LiveChSettingPanel() : BaseLiveChSettingPanel(LIVE_CH_SETTING_PANEL_PORTRAIT);

public sealed class LiveSettingPanel() : BaseLiveSettingPanel(LIVE_SETTING_PORTRAIT, portrait: true);

public sealed class LiveDynamicTrackPanel() : BaseLiveDynamicTrackPanel(LIVE_DYNAMIC_TRACK_PANEL_PORTRAIT);
