using Broadcasting_Mode.Scripts.Utils;

namespace Broadcasting_Mode.Scripts.Help;

/// <summary>Lets the Android side take a picture of a texture. It does nothing before <see cref="InitOpengl"/>.</summary>
public static class OpenGLHelp
{
    private static AndroidObject? MainEntranceInstance;
    private static AndroidObject? _application;

    public static void InitOpengl() => (MainEntranceInstance, _application) = (PlatformEntrance.Fetch(), PlatformEntrance.Application);

    public static void setupOpenGL() => MainEntranceInstance?.Call("setupOpenGL");

    public static void screenBitmap(int textureId, int width, int height) =>
        MainEntranceInstance?.Call("screenBitmap", _application, textureId, width, height);
}
