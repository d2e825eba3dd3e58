namespace Velto.Server;

/// <summary>Carries out the commands that clients send on the websocket. Those it does not know are ignored.</summary>
internal sealed class SignalCommands(ServerContext server, MediaServer media, SessionList sessions, LiveList lives)
{
    private const string TrackerVersion = "velto-vision-1";

    // Selects our own media engine and reliable-UDP library in the app.
    private const int OwnBackend = 2;

    private readonly Calibrator _calibrator = new(server, media, sessions);

    public void Handle(Session session, SignalMessage message)
    {
        var live = lives.Of(session.UserId) is { } running && running.DeviceHash == session.DeviceHash ? running : null;
        switch (message.Command)
        {
            case "orveluserheartbeat":
                session.Send(message.Answer(new { }));
                break;
            case "orvelsignin":
                SignIn(session, message);
                break;
            case "orvelstartxrlive" or "orvelstopxrlive" when session.UserId == 0:
                session.Send(message.Refusal(SignalCodes.InvalidToken, "登录已失效，请重新登录"));
                break;
            case "orvelstartxrlive":
                StartLive(session, message);
                break;
            case "orvelstopxrlive":
                lives.Stop(session.UserId, message.Number("liveId"));
                session.Send(message.Answer(new { }));
                break;
            case "orvelstartfacelandmark":
                _calibrator.Start(live, session, message);
                break;
            case "orvelendprompt":
                live?.Calibration?.Cancel();
                break;
            case "UniRelaySdKMsg" when live is not null:
                Relay(live, session, message);
                break;
        }
    }

    private void SignIn(Session session, SignalMessage message)
    {
        int userId = int.CreateSaturating(message.Number("userId"));
        string token = message.Text("usertoken");
        var state = server.Tokens.Check(TokenKind.Login, userId, token);
        if (state != TokenState.Valid)
        {
            int code = state == TokenState.Expired ? SignalCodes.ExpiredToken : SignalCodes.InvalidToken;
            session.Send(message.Refusal(code, "登录已失效，请重新登录"));
            return;
        }

        // The first socket stays open: cut off, its client would reconnect and push this one aside in turn.
        session.DeviceHash = server.Tokens.DeviceHashOf(token);
        var notice = new SignalMessage("0", "orveldisconnect", default);
        sessions.SignIn(session, userId)?.Send(notice.Answer(new { reason = "账号已在其他设备登录" }));
        lives.EndWhere(live => live.UserId == userId && live.DeviceHash != session.DeviceHash);
        session.Send(message.Answer(new
        {
            restoreTask = (int)lives.StateOf(userId, message.Number("liveId")),
            reportAppId = AnalyticsSink.AppId,
            reportUserId = userId,
            rportToken = server.Tokens.Issue(TokenKind.Report, userId),
        }));
    }

    private void StartLive(Session session, SignalMessage message)
    {
        var live = lives.Start(session.UserId, session.DeviceHash);
        string token = media.IssueToken(live.Member);
        _calibrator.Restore(live);
        session.Send(message.Answer(new
        {
            liveId = live.Id,
            channel = live.Channel,
            aiLibVersion = TrackerVersion,
            rtcAppId = Live.RtcAppId,
            rtcUid = live.UserId,
            rtcChannelId = live.Channel,
            rtcToken = token,
            rtcmode = OwnBackend,
            rtmmode = OwnBackend,
        }));
    }

    private void Relay(Live live, Session session, SignalMessage message)
    {
        if (media.Relay(live.Member, message.Text("cmd"), message.Text("sdkMsg")) is var (command, answer))
        {
            session.Send(message.Answer(new { cmd = command, mgrMsg = answer }));
        }
    }
}
