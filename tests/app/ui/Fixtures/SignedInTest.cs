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

    /// <summary>Clicks, and waits for a tip that was not there before.</summary>
    protected void ClickForTip(string path, string tip)
    {
        Base.PanelManager.CloseTipPanel();
        Host.Click(path);
        Host.RunUntil(() => Sight.TextOf("TxTip").StartsWith(tip, StringComparison.Ordinal), what: $"the tip {tip}");
    }
}
