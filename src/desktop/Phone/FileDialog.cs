using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Velto.Desktop;

/// <summary>The system's dialog for opening one file. The app goes on while it is open.</summary>
internal static unsafe class FileDialog
{
    public static readonly Filter Pictures = new("图片", "png;jpg;jpeg;webp;bmp;gif");
    public static readonly Filter Videos = new("视频", "mp4;mkv;mov;webm");

    /// <summary>Answers on the main thread, unless the user cancels.</summary>
    public static void Show(Filter filter, Action<string> picked, Action<string> failed)
    {
        GCHandle request = GCHandle.Alloc(new Request(World.Current, picked, failed));
        SDL_ShowOpenFileDialog(&Answer, GCHandle.ToIntPtr(request), SDL_GetKeyboardFocus(), filter.Native, 1, (byte*)null, false);
    }

    /// <summary>Called on any thread, with no list after a failure and an empty one after a cancel.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Answer(nint state, byte** files, int filter)
    {
        GCHandle handle = GCHandle.FromIntPtr(state);
        var request = (Request)handle.Target!;
        handle.Free();
        if (files is null)
        {
            Log.Warning($"The file dialog needs a desktop portal or zenity: {SDL_GetError()}");
            request.World.Post(() => request.Failed("无法打开系统的文件选择窗口"));
        }
        else if (Marshal.PtrToStringUTF8((nint)files[0]) is { Length: > 0 } path)
        {
            request.World.Post(() => request.Picked(path));
        }
    }

    /// <summary>A kind of file by its extensions. It is never freed, since a dialog may read it until the process ends.</summary>
    public sealed class Filter
    {
        public Filter(string name, string extensions)
        {
            Native = (SDL_DialogFileFilter*)NativeMemory.Alloc((nuint)sizeof(SDL_DialogFileFilter));
            Native->name = (byte*)Marshal.StringToCoTaskMemUTF8(name);
            Native->pattern = (byte*)Marshal.StringToCoTaskMemUTF8(extensions);
        }

        public SDL_DialogFileFilter* Native { get; }
    }

    private sealed record Request(World World, Action<string> Picked, Action<string> Failed);
}
