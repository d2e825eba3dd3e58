using System.Net;

namespace Velto.Engine;

/// <summary>Fetches a web page and shows its text, with links that work. It runs no scripts and keeps no cache.</summary>
public sealed class WebView : Component, IPressHandler
{
    // Setting more than this takes long enough to stall the picture.
    private const int MaxCharacters = 60_000;

    private WebRequest? _request;

    /// <summary>Raised with true when the page's text is there, and with false when it could not be fetched.</summary>
    public event Action<bool>? Loaded;

    /// <summary>Raised for a click on a link with a scheme of its own, which is how a page sends the app a message.</summary>
    public event Action<Uri>? MessageReceived;

    /// <summary>Shows the page; a child of the view.</summary>
    public RichLabel? Page { get; set; }

    public Color LinkColor { get; set; } = Color.Blue;

    public string LoadingText { get; set; } = "";

    /// <summary>Shown above the reason when a page cannot be fetched.</summary>
    public string FailureText { get; set; } = "";

    public string Url { get; private set; } = "";

    public void Load(string url)
    {
        _request?.Dispose();
        Url = url;
        _request = WebRequest.Get(url).Send();
        Page?.Text = LoadingText;
    }

    public void Show() => Page?.Enabled = true;

    public void Hide() => Page?.Enabled = false;

    void IPressHandler.OnClick(PointerEvent pointer)
    {
        if (Page is not { Enabled: true } || Page.LinkAt(pointer.Position) is not { } link
            || !Uri.TryCreate(Url, UriKind.Absolute, out Uri? here)
            || !Uri.TryCreate(here, WebUtility.HtmlDecode(link.Id), out Uri? target))
        {
            return;
        }

        if (target.Scheme is "http" or "https")
        {
            Load(target.AbsoluteUri);
        }
        else
        {
            MessageReceived?.Invoke(target);
        }
    }

    protected override void OnFrame()
    {
        if (_request is not { IsDone: true } answer)
        {
            return;
        }

        _request = null;
        bool fetched = answer.Result == WebResult.Success;
        string text = fetched ? PageText.FromHtml(answer.Text, LinkColor) : $"{FailureText}\n{RichLabel.Escape(answer.Error)}".Trim();
        Page?.Text = text[..Math.Min(text.Length, MaxCharacters)];
        Page?.Owner.GetInParent<ScrollView>()?.Offset = 0;
        Loaded?.Invoke(fetched);
    }

    protected override void OnDestroy() => _request?.Dispose();
}
