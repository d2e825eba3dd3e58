using Velto.Communication;
using Velto.HostClint.Common;
using Velto.Ui;

namespace IOS;

/// <summary>Learns of a newer version from the server, and offers it.</summary>
public sealed class UpgradeUtils : MonoSingleton<UpgradeUtils>
{
    public const string APP_CONFIG_DATA = "APP_CONFIG_DATA";

    public const int None = -1;
    public const int Optional = 0;
    public const int Mandatory = 1;

    internal static ConfigUpgradeBean? Offer => DataCacheHelper.GetObject<ConfigUpgradeBean>(APP_CONFIG_DATA);

    public void UpgradeHelp() => UpgradeApp(DetectionApp());

    public int DetectionApp() =>
        Offer is { version: > ClientConstants.versionCode, is_mandatory: Optional or Mandatory } offer ? offer.is_mandatory : None;

    public void UpgradeApp(int type)
    {
        if (type is Optional or Mandatory && ClientConstants.PLATFORM_TYPE != ClientConstants.PLATFORM_TYPE_PC)
        {
            DialogManager dialogs = DialogManager.GetInstance();
            dialogs.ShowDialogUpgradePanel(type, dialogs.ShowDialogUpgradeDowPanel, null);
        }
    }

    /// <summary>Fetches and stores the server's offer.</summary>
    /// <param name="done">Gets null, or the reason why the stored offer is still the old one.</param>
    public void GetAppConfig(Action<string?>? done = null)
    {
        PostParam request = NetParamsBuilderForSettings.GetAppConfig();
        ServerCall.PostOrTell<ApiObjResponse<ConfigUpgradeBean>>(request, Store, error => done?.Invoke(error));

        void Store(ApiObjResponse<ConfigUpgradeBean> reply)
        {
            DataCacheHelper.SaveObject(APP_CONFIG_DATA, reply.data);
            done?.Invoke(null);
        }
    }

    /// <summary>Downloads and installs without a dialog.</summary>
    public void DowUpgradeApp()
    {
        if (Offer is { } offer)
        {
            UpgradePackage.Download(
                offer, percent => PanelManager.ShowTip($"Download Progress:{(int)percent}%"), UpgradePackage.Install, PanelManager.ShowTip);
        }
    }
}
