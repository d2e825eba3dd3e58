namespace Velto.Ui;

/// <summary>Guards both choosers against taps in quick succession, and keeps one entry of each marked.</summary>
public sealed class LiveAdapterViolentClick : MonoSingleton<LiveAdapterViolentClick>
{
    public const string clickTip = "您操作过快，稍后在点击";

    private const long clickIntervalTime = 2000;

    private long onclickTime;
    private Toggle? ChToggle;
    private Toggle? BjToggle;

    /// <summary>Whether a tap now is accepted. Only an accepted one starts the interval anew.</summary>
    public bool IsOnClick()
    {
        long now = TimeUtils.GetTimeStamp();
        if (now - onclickTime <= clickIntervalTime)
        {
            return false;
        }

        onclickTime = now;
        return true;
    }

    public void SetChToggle(Toggle toggle) => Mark(ref ChToggle, toggle);

    public void SetBjToggle(Toggle toggle) => Mark(ref BjToggle, toggle);

    /// <summary>Tells the user when the tap is refused.</summary>
    internal static bool AcceptsTap()
    {
        bool accepted = GetInstance().IsOnClick();
        if (!accepted)
        {
            PanelManager.ShowTip(clickTip);
        }

        return accepted;
    }

    private static void Mark(ref Toggle? kept, Toggle toggle)
    {
        if (kept is { IsAlive: true })
        {
            kept.IsOn = false;
        }

        kept = toggle;
        toggle.IsOn = true;
    }
}
