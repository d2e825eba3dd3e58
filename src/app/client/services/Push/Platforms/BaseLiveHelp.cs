namespace Broadcasting_Mode.Scripts.Help;

/// <summary>One platform's way from the login to a push address and back. Every outcome comes as a report to the listener.</summary>
public abstract class BaseLiveHelp
{
    public abstract void Init();

    public abstract void Loging();

    public abstract void StartPush(string iconPath, string accessToken);

    public abstract void StopPush(string? accessToken, string? liveStreamName, string roomId);

    public virtual void LogOut()
    {
    }

    /// <summary>Replaces the listener; null takes the helper off it.</summary>
    public abstract void AddListener(IAndroidPushCallback? callback);

    /// <summary>Only a platform whose reports must be fetched has anything to do here.</summary>
    public virtual void GetIosResultsFunction()
    {
    }
}
