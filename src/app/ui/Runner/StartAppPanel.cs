using System.Collections;
using Velto.Business.User;
using Velto.HostClint.Common;
using Velto.Ui;

namespace IOS;

/// <summary>The first page. After a moment it logs the stored user in, or opens the login.</summary>
public sealed class StartAppPanel() : BasePanel(AllAddressPanels.START_APP_PANEL)
{
    private const float Seconds = 2;

    public override void OnCreate()
    {
        ScreenSizeUtils.ResetScaling();
        ApplicationRuntime.GetContext().StartRoutine(MoveOn());
    }

    [Template(AllAddressPanels.START_APP_PANEL)]
    private static SceneObject Build() => Branding.Splash();

    private IEnumerator MoveOn()
    {
        yield return Wait.Seconds(Seconds);
        PanelManager.Close(this);
        if (UserManager.GetUserInfo() is { } user)
        {
            UserHelper.Login(user, BurialPoinKeyConstant.TYPE_LOGIN, _ => ScreenSizeUtils.ApplyUserResolution(), null);
        }
        else
        {
            PanelManager.PushPanel(new LoginPanel());
        }
    }
}
