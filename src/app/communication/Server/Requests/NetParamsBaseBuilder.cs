/*
 * Builds the ordered set of device and version fields that NetworkRequestParamBuilder.Build
 * extends with a request's own fields before encryption. Some values are fixed text, others are
 * read from the device or the client constants at each call.
 */
namespace Velto.Communication;

/// <summary>The device parameters that every request begins with. Their order is the order on the wire.</summary>
public static class NetParamsBaseBuilder
{
    public static OrderedDictionary<string, string?> GetBaseParams()
    {
        // Called only for its effect; the result is dropped.
        SystemUtils.GetPlatform();
        return GenerateBaseParams();
    }

    /// <summary>
    /// Makes a new dictionary each time, so callers may add to it and "timer" is current. Build
    /// adds with Add, so a request field named like one of these, such as "os", throws.
    /// </summary>
    public static OrderedDictionary<string, string?> GenerateBaseParams() => new()
    {
        ["is_root"] = "0",
        ["imei"] = "",
        ["mac"] = SystemUtils.GetUuid(),
        ["wifi_mac"] = "",
        ["is_emulator"] = "0",
        ["channel"] = "korvana",
        ["carrier"] = "",
        ["net"] = "unknow",
        ["android_ver"] = "29",
        ["brand"] = SystemUtils.GetDeviceBrand(),
        ["model"] = SystemUtils.GetDeviceModel(),
        ["version_code"] = $"{ClientConstants.versionCode}",
        ["version_name"] = ClientConstants.versionCodeName,
        ["package_name"] = "com.xj.host",
        ["os"] = PlatformName(),
        ["android_id"] = PlatformName() + "_id",
        ["umidstring"] = SystemUtils.GetUuid(),
        ["timer"] = $"{TimeUtils.GetTimeStamp()}",
    };

    /// <summary>The platform as the server spells it.</summary>
    public static string PlatformName() => ClientConstants.PLATFORM_TYPE switch
    {
        ClientConstants.PLATFORM_TYPE_ANDROID => "android",
        ClientConstants.PLATFORM_TYPE_IOS => "ios",
        _ => "pc",
    };
}
