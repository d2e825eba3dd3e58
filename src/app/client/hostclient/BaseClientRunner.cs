using Velto.Business.Knapsack;
using Velto.Business.User;
using Velto.Communication;
using Velto.Drive;
using XJ.Feedback;

namespace Velto.HostClint.Common;

/// <summary>Starts the host client's managers at each load of the main scene, and takes them down with it.</summary>
public class BaseClientRunner : BaseRunner
{
    /// <summary>The scene that holds the runner. A logout loads it afresh.</summary>
    public const string MainScene = "HostClient_Mobile_Main";

    protected override ApplicationConfig GetAppConfig() => new HostClientAppConfig();

    protected override void OnCreate()
    {
        base.OnCreate();
        WebsocketHelper.Init();
        VeltoCommunicationManager.Setup();
        VeltoDriveManager.Setup();
        KnapsackManager.Setup();
        Application.WantsToQuit += StopLiveBeforeQuit;
        SystemUtils.GetPlatform();
        XjLogHelper.GetInstance().Init();
        UserManager.Setup();
        DebugTool.GetInstance().AddLogListener(XjLogHelper.GetInstance().SaveVeltoLog);
        BurialPointManager.GetInstance.Init();
        BurialPointEvent.GetInstance().AddEventListener();
    }

    protected override void OnDestroy()
    {
        Application.WantsToQuit -= StopLiveBeforeQuit;
        VeltoCommunicationManager.UnInstall();
        BurialPointManager.GetInstance.Stop();
        BurialPointEvent.GetInstance().RemoveEventListener();
        FeedbackMgr.Destroy();
        XjLogHelper.GetInstance().DestroyLog();
    }

    private static bool StopLiveBeforeQuit()
    {
        WsSocketSendManage.SendOrvelStopxrlive();
        return true;
    }
}
