namespace Velto.Media;

/// <summary>
/// Plugs files into the running engine as cameras and microphones. Like real devices they run in real time, unless given a clock.
/// </summary>
public static class FileDevices
{
    /// <summary>Its name is the file's unless one is given.</summary>
    public static FileCamera AddCamera(string file, bool isFrontFacing = true, string? name = null, TimeProvider? clock = null)
    {
        var camera = new FileCamera(file, name ?? Path.GetFileName(file), isFrontFacing, clock ?? TimeProvider.System);
        Cameras.AddSource(() => camera.IsPluggedIn ? [camera] : []);
        return camera;
    }

    public static FileMicrophone AddMicrophone(string file, string? name = null, TimeProvider? clock = null)
    {
        var microphone = new FileMicrophone(file, name ?? Path.GetFileName(file), clock ?? TimeProvider.System);
        Microphones.AddSource(() => [microphone]);
        return microphone;
    }
}
