using System.Collections;

namespace Velto.Ui;

/// <summary>Counts the seconds until a button unlocks. Each number shows once its second has passed, so 1 never does.</summary>
internal sealed class Countdown(Label label, int seconds, Func<int, string> counting, string finished, Action unlock)
{
    private const int ResendSeconds = 60;

    private Routine? _routine;

    public bool IsRunning => _routine is not null;

    /// <summary>The wait before another SMS code may be asked for. The button is locked until the first wait is over.</summary>
    public static Countdown ForResend(WidgetHolder page, string finished)
    {
        Button resend = page.GetButton("BtnResent");
        resend.Interactable = false;
        return new(page.GetText("TResents"), ResendSeconds, left => FormattableString.Invariant($"{left}S"), finished, () => resend.Interactable = true);
    }

    public void Start()
    {
        Stop();
        _routine = ApplicationRuntime.GetContext().StartRoutine(Run());
    }

    public void Stop()
    {
        _routine?.Stop();
        _routine = null;
    }

    private IEnumerator Run()
    {
        for (int left = seconds; left > 0; left--)
        {
            yield return Wait.Seconds(1);
            label.Text = left > 1 ? counting(left) : finished;
        }

        _routine = null;
        unlock();
    }
}
