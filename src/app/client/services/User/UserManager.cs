namespace Velto.Business.User;

/// <summary>The signed-in user's records. A save keeps a copy; a get hands out the shared record, or null.</summary>
public sealed class UserManager : MonoBusinessSingleton<UserManager>
{
    public const string KeyUserInfo = "FormalUserInfo";
    public const string KeyUserConfig = "FormalUserConfig";
    public const string KeyUserFoundationConfig = "UserFoundationConfig";
    public const string KeyAvatarSetting = "FormalAvatarSetting";
    public const string KEY_DYNAMIC_CONFIG = "FormalDynamicCacheBean";

    private static UserManager _this = null!;

    // Every login fetches a new token before using one, so it never has to be stored.
    private readonly RecordStore<UserInfo> _userInfo = new(KeyUserInfo, stored => stored.token = null);
    private readonly RecordStore<UserConfigForScene> _userConfigForScene = new(KeyUserConfig);
    private readonly RecordStore<UserConfigForFoundation> _userConfigForFoundation = new(KeyUserFoundationConfig);
    private readonly RecordStore<UserAvatarInfo> _userAvatarInfo = new(KeyAvatarSetting);
    private readonly RecordStore<UserCalibrationState> _userCalibrationState = new(KEY_DYNAMIC_CONFIG);

    /// <summary>Loads the records, unless this scene has done so already.</summary>
    public static void Setup()
    {
        _this = GetInstance();
        _this.ModuleName = "User";
        _this.InstallModule();
    }

    public static void Uninstall() => _this.UninstallModule();

    /// <summary>Deletes the profile. The other records only leave memory; the next login replaces them.</summary>
    public static void ClearUser()
    {
        SaveUserInfo(null);
        _this._userConfigForScene.Forget();
        _this._userConfigForFoundation.Forget();
        _this._userAvatarInfo.Forget();
        _this._userCalibrationState.Forget();
    }

    public static UserInfo? GetUserInfo() => _this._userInfo.Record;

    public static void SaveUserInfo(UserInfo? record) => _this._userInfo.Save(record);

    public static UserConfigForScene? GetUserConfigForScene() => _this._userConfigForScene.Record;

    public static void SaveUserConfigForScene(UserConfigForScene? record) => _this._userConfigForScene.Save(record);

    public static UserAvatarInfo? GetUserAvatarInfo() => _this._userAvatarInfo.Record;

    public static void SaveUserAvatarInfo(UserAvatarInfo? record) => _this._userAvatarInfo.Save(record);

    public static UserCalibrationState? GetUserCalibration() => _this._userCalibrationState.Record;

    public static void SaveUserCalibration(UserCalibrationState? record) => _this._userCalibrationState.Save(record);

    public static UserConfigForFoundation? GetUserConfigForFoundation() => _this._userConfigForFoundation.Record;

    public static void SaveUserConfigForFoundation(UserConfigForFoundation? record) => _this._userConfigForFoundation.Save(record);

    /// <summary>Stores the shared record again after its fields were changed.</summary>
    public static void SaveUserConfigForFoundation() => _this._userConfigForFoundation.Save();

    /// <summary>Records a calibration's result, and the date of a success.</summary>
    public static void SaveUserCalibration(int state) => SaveUserCalibration(new UserCalibrationState
    {
        state = state,
        calibrationTime = state == UserCalibrationState.StateSuccess ? TimeUtils.GetNowTime(TimeUtils.Format6) : null,
    });
}
