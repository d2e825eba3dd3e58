using Velto.Base;
using Velto.HostClint.Common;

namespace Velto.Ui.Tests;

/// <summary>A user who has just come to the live screen.</summary>
public abstract class LiveScreenTest : IDisposable
{
    private PhoneRig? _phone;

    internal PhoneRig Phone => _phone!;

    internal HeadlessHost Host => Phone.Host;

    internal static StageView Stage => StageView.Now();

    public void Dispose()
    {
        _phone?.Dispose();
        GC.SuppressFinalize(this);
    }

    internal void GoLive(string? camera = null)
    {
        _phone = new PhoneRig(camera);
        Phone.SignIn();
        AwaitStage();
    }

    /// <summary>Quits, and comes back as far as the avatar.</summary>
    internal void Restart()
    {
        Phone.Restart();
        Host.RunFor(2.1);
        Phone.WaitForAvatar();
    }

    /// <summary>Runs past the last of the stage's start steps.</summary>
    internal void AwaitStage()
    {
        Host.RunFor(3.2);
        Host.RunUntil(() => Stage.Background != "");
    }

    internal void TurnScreen()
    {
        Host.Click("BtnSwitchScreen");
        Host.RunFor(1.1);
    }

    /// <summary>Opens a panel and waits for its list, which moves the other controls when it comes.</summary>
    internal void Open(string button, string list)
    {
        Host.Click(button);
        Host.RunUntil(() => Sight.TryFind($"{list}/0") is not null);
    }

    /// <summary>Taps an entry, late enough after the last tap to be accepted.</summary>
    internal void Choose(string entry)
    {
        Host.RunFor(2.1);
        Host.Click($"{entry}/BtnItemOnclick");
    }

    /// <summary>The data of a successful reply of the app server.</summary>
    internal T Fetch<T>(PostParam request) where T : class
    {
        T? data = null;
        ServerRequests.Post(request, reply => data = ServerRequests.DataOf<T>(reply), Assert.Fail);
        Host.RunUntil(() => data is not null);
        return data!;
    }

    internal static int[] Marked(string list) =>
    [
        .. Sight.Find(list).Transform.Children.Where(tile => tile.Owner.GetInChildren<Toggle>()!.IsOn).Select(tile => tile.SiblingIndex),
    ];

    internal static void Raise(string word) => EventBus.Distribution(new EventSwitchIncludePanel(word));

    /// <summary>Every command word from now on, with the orientation flag as it was when the word came.</summary>
    internal static List<(string Word, MobileUIStyle.LivePanelStyle Style)> Listen()
    {
        List<(string, MobileUIStyle.LivePanelStyle)> heard = [];
        EventBus.AddListener(
            UIEventTypes.SwitchIncludePanel,
            entity => heard.Add(((entity as EventSwitchIncludePanel)?.PanelPath ?? "", MobileUIStyle.UISytle)));
        return heard;
    }
}
