namespace Modules_Business.Module_PlatformGift.Scripts.Platform.BiliBiliLive;

/// <summary>Lets a task wait for something that can only be polled.</summary>
public static class ExtendTask
{
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(0.05);

    public delegate bool ActionBool();

    /// <summary>The first look comes after the first wait.</summary>
    public static async Task WaitUntil(ActionBool callback)
    {
        do
        {
            await Task.Delay(Interval, Time.Clock);
        }
        while (!callback());
    }
}
