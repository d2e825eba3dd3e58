namespace Velto.Desktop;

/// <summary>The user's own folder for the app, which one copy of the app uses at a time.</summary>
internal static class DataFolder
{
    /// <summary>The folder that was asked for, or "velto" in the user's data home.</summary>
    public static string Choose(string? given)
    {
        string home =
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return Path.GetFullPath(string.IsNullOrEmpty(given) ? Path.Combine(home, "velto") : given);
    }

    /// <summary>Makes the folder, owner-only, and locks it until the result is disposed or the process ends, however it ends.</summary>
    public static IDisposable Claim(string folder)
    {
        string path = Path.Combine(folder, "app.lock");
        try
        {
            _ = OperatingSystem.IsWindows()
                ? Directory.CreateDirectory(folder)
                : Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            return FileLock.Take(path);
        }
        catch (IOException failure) when (FileLock.IsHeldElsewhere(failure))
        {
            throw new StartException(
                $"Velto is already running with the data folder {folder}; close it, or give this one its own --data-dir.");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw StartException.WrongSetting($"The data folder {folder} cannot be used: {failure.Message}");
        }
    }
}
