namespace Velto.Ui;

/// <summary>The resource paths of the templates. The live screen also takes those of its sub-panels as command words.</summary>
public static class AllAddressPanels
{
    public const string BASE = "UIPanel/";

    public const string START_APP_PANEL = "UIPanel/IOS/StartAppPanel";
    public const string PHONE_LOGIN_PANEL = "UIPanel/IOS/User/LoginPhonePanel";
    public const string LOGIN_CODE_PANEL = "UIPanel/IOS/User/LoginCodePanel";
    public const string LOGIN_PANEL = "UIPanel/IOS/User/LoginPanel";
    public const string WEB_VIEW_PANEL = "UIPanel/IOS/User/WebViewPanel";
    public const string ABOUT_MAIN_PANEL = "UIPanel/IOS/User/About/AboutMainPanel";
    public const string USER_BASE_PANEL = "UIPanel/IOS/User/UserInfo/UserBasePanel";
    public const string USER_INFO_PANEL = "UIPanel/IOS/User/UserInfo/UserInfoPanel";
    public const string USER_ADVICE_FEEDBACK_PANEL = "UIPanel/IOS/User/UserInfo/AdviceFeedBackPanel";
    public const string USER_SETTING_PANEL = "UIPanel/IOS/User/Setting/UserSettingPanel";
    public const string BASE_TITLE_BAR_PANEL = "IOS/Base/BaseTitleBarPanel";
    public const string OLD_MOBILE_PHONE_PANEL = "UIPanel/IOS/User/ReplacePhone/OldMobilePhonePanel";
    public const string OLD_MOBILE_PASSWORD_PANEL = "UIPanel/IOS/User/ReplacePhone/OldMobilePasswordPanel";
    public const string NEW_MOBILE_PHONE_PANEL = "UIPanel/IOS/User/ReplacePhone/NewMobilePhonePanel";
    public const string NEW_MOBILE_PASSWORD_PANEL = "UIPanel/IOS/User/ReplacePhone/NewMobilePasswordPanel";
    public const string CANCEL_CONFIRM_PANEL = "UIPanel/IOS/User/CancelAccount/CancelConfirmPanel";
    public const string CANCEL_VERIFY_PANEL = "UIPanel/IOS/User/CancelAccount/CancelVerifyPanel";
    public const string CANCEL_PANEL = "UIPanel/IOS/User/CancelAccount/CancelPanel";
    public const string CANCEL_FAILED_PANEL = "UIPanel/IOS/User/CancelAccount/CancelFailedPanel";

    public const string LIVE_DEVICES_SETTING_PANEL = "UIPanel/IOS/Live/LiveDevicesSettingPanel";
    public const string LIVE_DYNAMIC_TRACK_PANEL_PORTRAIT = "UIPanel/IOS/Live/Portrait/LiveDynamicTrackPanel";
    public const string LIVE_DYNAMIC_TRACK_PANEL_LANDSCAPE = "UIPanel/IOS/Live/Landscape/LiveDynamicTrackPanel";
    public const string DYNAMIC_IDENTIFICATION_PANEL = "UIPanel/IOS/Dynamic/DynamicIdentificationPanel";
    public const string LIVE_MAIN_ITEM_PANEL = "UIPanel/IOS/Live/LiveMainItemPanel";
    public const string LIVE_NO_SETTING_PANEL = "UIPanel/IOS/Live/NO";
    public const string LIVE_NO_SETTING_MENU_PANEL = "UIPanel/IOS/Live/MENU_NO";
    public const string LIVE_BASE_ITEM_MENU = "UIPanel/IOS/Live/LiveBaseItemMenu";
    public const string LIVE_BG_CHOOSE_PANEL_PORTRAIT = "UIPanel/IOS/Live/Portrait/LiveBgChoosePanel";
    public const string LIVE_BG_CHOOSE_PANEL_LANDSCAPE = "UIPanel/IOS/Live/Landscape/LiveBgChoosePanel";
    public const string LIVE_CH_SETTING_PANEL_PORTRAIT = "UIPanel/IOS/Live/Portrait/LiveChSettingPanel";
    public const string LIVE_CH_SETTING_PANEL_LANDSCAPE = "UIPanel/IOS/Live/Landscape/LiveChSettingPanel";
    public const string LIVE_ITEM_MENU_PORTRAIT = "UIPanel/IOS/Live/Portrait/LiveItemMenu";
    public const string LIVE_ITEM_MENU_LANDSCAPE = "UIPanel/IOS/Live/Landscape/LiveItemMenu";
    public const string LIVE_SETTING_PORTRAIT = "UIPanel/IOS/Live/Portrait/LiveSettingPanel";
    public const string LIVE_SETTING_LANDSCAPE = "UIPanel/IOS/Live/Landscape/LiveSettingPanel";
    public const string LIVE_BG_CHOOSE_ADAPTER_PANEL = "UIPanel/IOS/Adapter/LiveBgChooseAdapterPanel";
    public const string LIVE_CH_CHOOSE_ADAPTER_PANEL = "UIPanel/IOS/Adapter/LiveChChooseAdapterPanel";

    public const string DIALOG_ADD_BACKGROUND_PANEL = "UIPanel/IOS/Dialog/DialogAddBGPanel";
    public const string DIALOG_ADD_BACKGROUND_SAVEDSOURCECANVAS = "UIPanel/IOS/Dialog/SavedSourceCanvas";
    public const string DIALOG_LDENTIFICATION_END_PANEL = "UIPanel/IOS/Dialog/DialogldentificationEndPanel";
    public const string DIALOG_LOAD_PROGRESS_PANEL = "UIPanel/IOS/Dialog/DialogLoadProgressPanel";
    public const string DIALOG_LOAD_PROGRESS_LANDSCAPE_PANEL = "UIPanel/IOS/Dialog/DialogLoadProgressLandscapePanel";
    public const string DIALOG_LOADING_PANEL = "UIPanel/IOS/Dialog/DialogLoadingPanel";
    public const string DIALOG_LOAD_FIRSTOPEN = "UIPanel/IOS/Dialog/DialogFirstOpen";
    public const string DIALOG_RESOURCES_NOTICE_PANEL = "UIPanel/IOS/Dialog/DialogResourcesNoticePanel";
    public const string DIALOG_TRANSPARENT_PROMPT_PANEL = "UIPanel/IOS/Dialog/DialogTransparentPromptPanel";
    public const string DIALOG_BASE = "UIPanel/IOS/Dialog/";
    public const string DIALOG_DEVELOP = "UIPanel/IOS/Dialog/IOS/DialogDevelopPanel";
    public const string DIALOG_CONFIRM_CANCEL = "UIPanel/IOS/Dialog/DialogConfirmCancel";
    public const string DIALOG_CALIBRATION_PROMPT_PANEL = "UIPanel/IOS/Dialog/DialogCalibrationPromptPanel";
    public const string DIALOG_CALIBRATION_PROMPT_LANDSCAPE_PANEL = "UIPanel/IOS/Dialog/DialogCalibrationPromptLandscapePanel";
    public const string DIALOG_CALIBRATION_COUNTDOWN_PANEL = "UIPanel/IOS/Dialog/DialogCalibrationCountdownPanel";
    public const string DIALOG_AGREE_PROTOCOL_PANEL = "UIPanel/IOS/Dialog/DialogAgreeProtocolPanel";
    public const string DIALOG_PHOTO_CHOOSE_PANEL = "UIPanel/IOS/Dialog/DialogPhotoChoosePanel";
    public const string DIALOG_VERSION_UPDATE = "UIPanel/IOS/Dialog/DialogVersionUpdate";
    public const string DIALOG_UPGRADE_DOW_PANEL = "UIPanel/IOS/Dialog/DialogUpgradeDowPanel";
    public const string DIALOG_NETWORK_NOTICE_PANEL = "UIPanel/IOS/Dialog/DialogNetworkNoticePanel";

    public const string ORDER_AR_START = "ORDER_AR_START";
    public const string ORDER_AR_STOP = "ORDER_AR_STOP";
}
