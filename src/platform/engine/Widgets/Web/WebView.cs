using System.Net;

namespace Velto.Engine;

/// <summary>
/// Fetches a web page and shows its text, with links that work. It runs no scripts: a page states what a script would give, as
/// &lt;meta name="script:SCRIPT" content="RESULT"&gt;.
/// </summary>
public sealed class WebView : Component, IPressHandler
{
    // Setting more than this takes long enough to stall the picture.
    private const int MaxCharacters = 60_000;

    [NotCloned]
    private readonly List<(string Script, Action<ScriptResult> Done)> _scripts = [];

    private WebRequest? _request;
    private Dictionary<string, string> _scriptResults = [];

    /// <summary>Raised with true when the page's text is there, and with false when it could not be fetched.</summary>
    public event Action<bool>? Loaded;

    /// <summary>Raised for a click on a link with a scheme of its own, which is how a page sends the app a message.</summary>
    public event Action<Uri>? MessageReceived;

    /// <summary>Asked when the user wants to close the view; false keeps it open.</summary>
    public Func<bool>? ShouldClose { get; set; }

    /// <summary>Shows the page; a child of the view.</summary>
    public RichLabel? Page { get; set; }

    public Color LinkColor { get; set; } = Color.Blue;

    public string LoadingText { get; set; } = "";

    /// <summary>Shown above the reason when a page cannot be fetched.</summary>
    public string FailureText { get; set; } = "";

    public string Url { get; private set; } = "";

    public void Load(string url)
    {
        ClearCache();
        Url = url;
        _request = WebRequest.Get(url).Send();
        Page?.Text = LoadingText;
    }

    public void Show() => Page?.Enabled = true;

    public void Hide() => Page?.Enabled = false;

    public void RequestClose()
    {
        if (ShouldClose?.Invoke() != false)
        {
            Hide();
        }
    }

    /// <summary>Forgets the present page, which is all that the view keeps.</summary>
    public void ClearCache()
    {
        _request?.Dispose();
        (_request, _scriptResults, Url) = (null, [], "");
        Page?.Text = "";
    }

    /// <summary>
    /// Completes in a later frame, once a page is shown that states the result of any script; it fails if not of this one.
    /// </summary>
    public void Evaluate(string script, Action<ScriptResult> done) => _scripts.Add((script, done));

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
        TakeAnswer();
        if (_scriptResults.Count > 0 && _scripts is [var (script, done), ..])
        {
            _scripts.RemoveAt(0);
            done(_scriptResults.TryGetValue(script, out string? data) ? new(ScriptResult.Success, data) : new("-1", ""));
        }
    }

    protected override void OnDestroy() => _request?.Dispose();

    private void TakeAnswer()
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
        _scriptResults = fetched ? PageText.ScriptResults(answer.Text) : [];
        Loaded?.Invoke(fetched);
    }
}
