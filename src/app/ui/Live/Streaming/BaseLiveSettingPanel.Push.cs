/*
 * Starts and stops the push from the platforms' buttons and shows its state on them. Press turns
 * every picture off and hands over to PushFlowHelper, whose reports come back through the three
 * listeners set in FollowPush. Whether a push runs, and for which platform, is read from the
 * helper and not kept here, so a page opened in mid-push can show it.
 */
using Broadcasting_Mode.Scripts.Config;
using Velto.HostClint.Common;
using Velto.HostClint.Common.Config;

namespace Velto.Ui;

// The platforms' buttons, and what the user is told about the push.
public abstract partial class BaseLiveSettingPanel
{
    private static readonly (string Button, int Mode)[] Platforms =
        [("BtnDyPushAddress", LiveModeConstant.LIVE_MODE_DY), ("BtnKsPushAddress", LiveModeConstant.LIVE_MODE_KS)];

    /// <summary>The failures for which the platform's own text tells the user what to do.</summary>
    private static readonly int[] ExplainedCodes = [10002, 10011, 30012, 4003001, 4019002];

    /// <summary>
    /// OnPushState ignores a state that has no entry here.
    /// </summary>
    private static readonly Dictionary<int, string> EndingStates = new()
    {
        [RtmpPushConfig.RTMP_CLOSED] = "推流连接关闭",
        [RtmpPushConfig.RTMP_CONNECT_LOST] = "推流连接断开",
        [RtmpPushConfig.RTMP_INITIAL_FAILED] = "推流初始化失败",
    };

    private static PushFlowHelper Flow => PushFlowHelper.GetInstance();

    public void TogglePushUi(int type, bool allOff)
    {
        // The push outlives this page, and so do its listeners.
        if (IsSceneNodeNull())
        {
            return;
        }

        foreach ((string button, int mode) in Platforms)
        {
            // allOff outweighs the type, so at most the button whose mode equals the type is lit.
            string picture = !allOff && mode == type ? LiveSettingTemplate.OnPicture : LiveSettingTemplate.OffPicture;
            GetButton(button).Transform.Find("imgLiveState")!.Owner.Get<Image>()!.Sprite = Sprites.Load(picture);
        }
    }

    public void RTMPStopTips(string text)
    {
        // With allOff set, the 0 is not compared with a mode. On a closed page this call returns
        // early, yet the tip and AllStop still follow.
        TogglePushUi(0, allOff: true);
        PanelManager.ShowTip(text);
        Flow.AllStop();
    }

    private static void StartKuaishou()
    {
        string cover = FilePathConfig.GetCache() + "Preview.png";
        if (File.Exists(cover))
        {
            Flow.GetKsPushAddress(cover);
        }
        else
        {
            // The default cover goes to the same path that the test above looks at, so a later
            // press finds it there.
            Flow.DowPreview(PlatformSettings.Current.DefaultCover, cover);
        }
    }

    /// <summary>
    /// Meant to run once per page, from OnCreate; a second run would make one click call Press
    /// twice.
    /// </summary>
    private void WirePlatforms() => Array.ForEach(Platforms, each => GetButton(each.Button).Clicked += () => Press(each.Mode));

    /// <summary>Either orientation's copy may have started the push; the one on show takes over its reports.</summary>
    private void FollowPush()
    {
        Flow.AddStartLiveListener(OnPushStarted, OnPushFailed, OnPushState);
        ShowPushState();
    }

    /// <summary>
    /// The mode counts only while a push runs; otherwise every button is shown off.
    /// </summary>
    private void ShowPushState() => TogglePushUi(Flow._Live_Mode, allOff: !Flow.isPushRtmp);

    private void Press(int mode)
    {
        // Only the other platform's button is refused; the running platform's own button falls
        // through and stops the push.
        if (Flow.isPushRtmp && Flow._Live_Mode != mode)
        {
            PanelManager.ShowTip("需要关闭上一个推流，在开启新的推流");
            return;
        }

        // Chosen before the pictures change: a running push is stopped, otherwise the mode picks
        // how to start.
        Action act = Flow.isPushRtmp ? Flow.AllStop : mode == LiveModeConstant.LIVE_MODE_DY ? Flow.GetDyPushAddress : StartKuaishou;
        // A button lights up only when OnPushStarted reports success, so a start still under way
        // shows as off.
        TogglePushUi(mode, allOff: true);
        act();
    }

    private void OnPushStarted(int mode)
    {
        PanelManager.ShowTip("开播成功");
        TogglePushUi(mode, allOff: false);
    }

    private void OnPushFailed(int mode, int code, string? error)
    {
        // Code 10011, for example, shows the platform's own text, while a code outside the list
        // shows the general message.
        PanelManager.ShowTip(ExplainedCodes.Contains(code) ? error : "开播失败");
        ShowPushState();
    }

    private void OnPushState(int state)
    {
        if (EndingStates.TryGetValue(state, out string? text))
        {
            RTMPStopTips(text);
        }
    }
}
