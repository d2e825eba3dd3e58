namespace XJ.Feedback;

/// <summary>How the feedback uploader is started. What is left unset is the uploader's choice.</summary>
public sealed class FeedbackConfig
{
    internal string _token = "";
    internal string _host = "";
    internal int _port = -1;
    internal bool _isDebug;

    public FeedbackConfig SetToken(string token)
    {
        _token = token;
        return this;
    }

    public FeedbackConfig SetHost(string host)
    {
        _host = host;
        return this;
    }

    public FeedbackConfig SetPort(int port)
    {
        _port = port;
        return this;
    }

    public FeedbackConfig SetDebug(bool isDebug)
    {
        _isDebug = isDebug;
        return this;
    }
}
