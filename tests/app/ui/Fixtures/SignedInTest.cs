using Velto.Business.User;
using Velto.Server;

namespace Velto.Ui.Tests;

/// <summary>Begins on the live screen of a new user whose phone has no camera.</summary>
public abstract class SignedInTest : IDisposable
{
    protected SignedInTest() => Phone.SignIn();

    internal PhoneRig Phone { get; } = new();

    protected static UserInfo User => UserManager.GetUserInfo()!;

    protected HeadlessHost Host => Phone.Host;

    protected Faults Faults => Phone.Server.Faults;

    public void Dispose()
    {
        Phone.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The colour in the middle of the picture that a widget shows; null while it shows none.</summary>
    protected static Color? ColorIn(string path) => (Sight.TryFind(path)?.Get<Image>()!.Sprite?.Texture as Texture2D)?.Sample(0.5f, 0.5f);

    protected void Click(params string[] paths) => Array.ForEach(paths, path => Host.Click(path));

    /// <summary>Clicks, and waits for a tip shown since, read from the console so that no tip of the same frame can hide it.</summary>
    protected void ClickForTip(string path, string tip)
    {
        using var shown = new ShownTips();
        Host.Click(path);
        Host.RunUntil(() => shown.All.Any(each => each.StartsWith(tip, StringComparison.Ordinal)), what: $"the tip {tip}");
    }
}
