using System.Security.Cryptography;
using System.Text;

namespace Velto.Base;

/// <summary>Who and what this device is.</summary>
public static class SystemUtils
{
    private const string UuidKey = "muuid";

    private static HostProfile Host => World.Current.Profile;

    /// <summary>Twelve hex digits: made once and stored on a phone, the first hardware address elsewhere.</summary>
    public static string GetUuid()
    {
        if (Application.Platform is not (DevicePlatform.Android or DevicePlatform.IPhone))
        {
            NetworkAdapter? adapter = Host.NetworkAdapters().FirstOrDefault(each => each.Name == "wlan0" || each.HardwareAddress.Length > 0);
            return adapter?.HardwareAddress.Replace(":", "").ToLowerInvariant() ?? "";
        }

        if (!Preferences.Has(UuidKey))
        {
            Preferences.SetString(UuidKey, Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(Guid.NewGuid().ToString())))[..12]);
        }

        return Preferences.GetString(UuidKey).ToLowerInvariant();
    }

    public static string GetDeviceBrand() => Application.Platform == DevicePlatform.Android ? Host.DeviceBrand : "Android";

    public static string GetDeviceModel() => Application.Platform == DevicePlatform.Android ? Host.DeviceModel : "Android";

    /// <summary>Sets <see cref="ClientConstants.PLATFORM_TYPE"/>.</summary>
    public static void GetPlatform() => ClientConstants.PLATFORM_TYPE = Application.Platform switch
    {
        DevicePlatform.Android => ClientConstants.PLATFORM_TYPE_ANDROID,
        DevicePlatform.IPhone => ClientConstants.PLATFORM_TYPE_IOS,
        _ => ClientConstants.PLATFORM_TYPE_PC,
    };
}
