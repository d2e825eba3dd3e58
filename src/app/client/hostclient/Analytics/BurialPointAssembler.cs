using System.Globalization;

namespace Velto.HostClint.Common;

/// <summary>Makes the analytics records. Their names and value types are what the service expects.</summary>
public static partial class BurialPointAssembler
{
    private const string EventType = "EventType";
    private const string UseCondition = "UseCondition";

    public static AnalyticsRecord LoginModeAssembler(int type, int state) => new() { ["LogType"] = type, [UseCondition] = state };

    public static AnalyticsRecord CharacterModeAssembler(int chId, int chSex, int chSource, int type, int useCondition) =>
        new() { ["ChId"] = chId, ["ChSex"] = chSex, ["ChType"] = type, ["ChSource"] = chSource, [UseCondition] = useCondition };

    public static AnalyticsRecord CrashReportAssembler(int state) => new() { [UseCondition] = state };

    public static AnalyticsRecord LiveIdInfoAssembler(string channel, int appId, int rtcMode, string? user_id, long liveId) =>
        new() { ["Liveid"] = liveId, ["Channel"] = channel, ["appid"] = appId, ["userid"] = user_id ?? "", ["RtcMode"] = rtcMode };

    public static AnalyticsRecord DynamicStartAssembler() => NowAs("AddDynamicStart");

    public static AnalyticsRecord DynamicTimeoutAssembler() => NowAs("AddDynamicTimeout");

    public static AnalyticsRecord DynamicSuccessAssembler() => NowAs("AddDynamicReceiveSuccess");

    public static AnalyticsRecord DynamicFailureAssembler() => NowAs("AddDynamicReceiveFailure");

    public static AnalyticsRecord WSModeAssembler(int type, int state) => StateOf(type, state);

    public static AnalyticsRecord WSModeAssembler(int type, int state, int times, long timestamp) =>
        new() { [EventType] = type, ["ConnectTimes"] = times, ["Timestamp"] = timestamp, [UseCondition] = state };

    public static AnalyticsRecord ClientResolutionAssembler(int width, int height) => new() { ["width"] = width, ["height"] = height };

    public static AnalyticsRecord MotionTrackModeAssembler(int type, int state) => StateOf(type, state);

    public static AnalyticsRecord MotionTrackModeAssembler(int type, int index, int state) =>
        new() { [EventType] = type, ["DeviceIndex"] = index, [UseCondition] = state };

    public static AnalyticsRecord BackgroundModeAssembler(int type, int useCondition) =>
        new() { ["BgType"] = type, [UseCondition] = useCondition };

    public static AnalyticsRecord SwitchSceneAssembler(int type, int useCondition) =>
        new() { ["SceneType"] = type, [UseCondition] = useCondition };

    public static AnalyticsRecord VirtualCameraAssembler(int type, int state) => StateOf(type, state);

    public static AnalyticsRecord GiftModeAssembler(int type, int state) => StateOf(type, state);

    public static AnalyticsRecord LiveSettingModeAssembler(int type, int state) => StateOf(type, state);

    public static AnalyticsRecord LightSettingModeAssembler(int type, int state) => StateOf(type, state);

    public static AnalyticsRecord SystemSettingModeAssembler(int type, int state) => StateOf(type, state);

    public static AnalyticsRecord HandlePropModeAssembler(int type, int id, int left, int right, int lockarm) =>
        new() { [EventType] = type, ["PropID"] = id, ["LeftSelect"] = left, ["RightSelect"] = right, ["LockArm"] = lockarm };

    public static AnalyticsRecord PresetAnimModeAssembler(int type, int id, int isplay, int isloop) =>
        new() { [EventType] = type, ["AnimID"] = id, ["PlayState"] = isplay, ["LoopState"] = isloop };

    public static AnalyticsRecord MountModeAssembler(int type, int id, int state) =>
        new() { [EventType] = type, ["MountID"] = id, [UseCondition] = state };

    public static AnalyticsRecord DriveModeAssembler() => [];

    private static AnalyticsRecord StateOf(int type, int state) => new() { [EventType] = type, [UseCondition] = state };

    private static AnalyticsRecord NowAs(string name) => new() { [name] = TimeUtils.GetTimeStamp().ToString(CultureInfo.InvariantCulture) };
}
