namespace Velto.Engine;

/// <summary>The cameras that are plugged in. Any thread may ask.</summary>
public static class Cameras
{
    public static IReadOnlyList<CameraDevice> Devices => DeviceList<CameraDevice>.Present;

    public static void AddSource(Func<IEnumerable<CameraDevice>> source) => DeviceList<CameraDevice>.Add(source);

    /// <summary>The camera of that name; without a name, the first.</summary>
    public static CameraDevice? Find(string? name) => Devices.FirstOrDefault(device => string.IsNullOrEmpty(name) || device.Name == name);
}
