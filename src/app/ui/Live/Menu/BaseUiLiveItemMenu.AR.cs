using Velto.HostClint.Common;

namespace Velto.Ui;

// The AR switch.
public abstract partial class BaseUiLiveItemMenu
{
    private const string ArOnIcon = "Image/Live/IOS/ar_select";
    private const string ArOffIcon = "Image/Live/IOS/ar_unselect";

    private bool ArMode;

    private void SwitchArMode()
    {
        if (PushFlowHelper.GetInstance().isPushRtmp)
        {
            PanelManager.ShowTip("推流状态下，不能切换模式。");
            return;
        }

        ArMode = !ArMode;
        ShowArIcon();
        ShowCameraButtons(true);
        LiveCommands.Raise(ArMode ? AllAddressPanels.ORDER_AR_START : AllAddressPanels.ORDER_AR_STOP);
        LiveCommands.CloseSubPanel();
    }

    private void ShowArIcon()
    {
        Sprites.Register(ArOnIcon, Icons.Cube.In(Palette.Success));
        Sprites.Register(ArOffIcon, Icons.Cube);
        Transform button = GetButton("BtnSwitchArMode").Transform;
        LoadLocalThumbnail(button.Find("Icon")!.Owner.Get<Image>()!, ArMode ? ArOnIcon : ArOffIcon);
        button.Find("Text")!.Owner.Get<Label>()!.Text = ArMode ? "退出AR" : "AR";
    }

    /// <summary>
    /// While AR runs the two stay hidden, also when the screen is cleared and shown again: the AR camera serves portrait
    /// alone, turning the camera would open a second one beside it, and landscape has no button to leave AR by.
    /// </summary>
    private void ShowCameraButtons(bool shown)
    {
        ShowButton("BtnSwitchScreen", shown && !ArMode);
        ShowButton("BtnCamRotate", shown && !ArMode);
    }
}
