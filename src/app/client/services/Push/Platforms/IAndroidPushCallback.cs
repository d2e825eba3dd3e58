namespace Broadcasting_Mode.Scripts;

/// <summary>Gathers what the live platforms' bridges and the keyboard bridge report. Events are raised on the reporter's thread.</summary>
public sealed class IAndroidPushCallback
{
    public event Action? OnDyInitSuccessfulEvent;

    public event Action? OnDyLoginSuccessfulEvent;

    public event Action<bool>? IsAuthorizedEvent;

    public event Action<string?, string?, string?, string?>? OnDyUserInfoEvent;

    public event Action<string?, long, string?, string?>? OnKsTokenEvent;

    public event Action<string?, string?, string?>? OnDyPushUrlEvent;

    public event Action? OnDyStopPushEvent;

    public event Action<int, int, string?>? OnFailureEvent;

    public event Action<int>? OnStopPushSuccessEvent;

    public event Action<string?>? OnKeyboardSuccessEvent;

    public void OnDyInitSuccessful() => OnDyInitSuccessfulEvent?.Invoke();

    public void OnDyLoginSuccessful() => OnDyLoginSuccessfulEvent?.Invoke();

    public void IsAuthorized(bool authorized) => IsAuthorizedEvent?.Invoke(authorized);

    public void OnDyUserInfo(string? nickName, string? avatarThumb, string? avatarMedium, string? avatarLarge) =>
        OnDyUserInfoEvent?.Invoke(nickName, avatarThumb, avatarMedium, avatarLarge);

    public void OnKsToken(string? accessToken, long expires_in, string? name, string? open_id) =>
        OnKsTokenEvent?.Invoke(accessToken, expires_in, name, open_id);

    public void OnDyPushUrl(string? openRoomIdOrStreamName, string? rtmpPushUrl, string? roomid) =>
        OnDyPushUrlEvent?.Invoke(openRoomIdOrStreamName, rtmpPushUrl, roomid);

    public void OnDyStopPush() => OnDyStopPushEvent?.Invoke();

    public void OnFailure(int type, int code, string? error) => OnFailureEvent?.Invoke(type, code, error);

    public void OnStopPushSuccess(int type) => OnStopPushSuccessEvent?.Invoke(type);

    public void OnKeyboardSuccess(string? text) => OnKeyboardSuccessEvent?.Invoke(text);
}
