using static SDL.SDL3;

namespace Velto.Desktop;

/// <summary>Stands in for the phone's package installer: it shows the user where the package is, and never runs it.</summary>
internal sealed class Installer(TextWriter terminal)
{
    public void InstallPackage(string path)
    {
        terminal.WriteLine($"The upgrade is ready to install: {path}");
        SDL_OpenURL(new Uri(Path.GetDirectoryName(path) + "/").AbsoluteUri);
    }
}
