namespace Velto.Rendering;

/// <summary>Real drawing for a world without a window, for tests and tools. It lives and ends with the world.</summary>
public sealed class Studio : IDisposable
{
    private const float LensAngle = 20;

    private readonly EglContext _context = new();

    public Studio()
    {
        Renderer = new SceneRenderer(EglContext.GetProcAddress);
        World.Current.On(FramePhase.Draw, Renderer.DrawOffscreenFrame);
    }

    /// <summary>The first use makes it the graphics device, so that cameras and blits really draw from then on.</summary>
    public static Studio Current => World.Current.Service<Studio>();

    public SceneRenderer Renderer { get; }

    /// <summary>What lies behind a subject in <see cref="Photograph"/>. It may be transparent.</summary>
    public Color Background { get; set; } = Color.Hex(0xC9D6EA);

    /// <summary>What the camera sees now.</summary>
    public Texture2D Capture(Camera camera, int width = 540, int height = 960)
    {
        var target = new RenderTexture(width, height);
        camera.Render(target);
        Texture2D picture = target.ToTexture2D();
        target.Destroy();
        Renderer.FreeUnused();
        return picture;
    }

    /// <summary>
    /// The scene through a long lens, with <paramref name="metresHigh"/> round <paramref name="center"/> filling the picture's height.
    /// Yaw 0 looks at the front of what faces +z, and 90 at its right side; a positive pitch looks down. A scene without lights gets
    /// the stage's usual one, turned with the camera.
    /// </summary>
    public Texture2D Photograph(Vector3 center, float metresHigh, float yaw = 0, float pitch = 0, int width = 512, int height = 512)
    {
        float distance = metresHigh / 2 / MathF.Tan(float.DegreesToRadians(LensAngle / 2));
        var rig = new SceneObject("Studio");
        Camera camera = rig.Add<Camera>();
        (camera.FieldOfView, camera.NearClip, camera.BackgroundColor) = (LensAngle, distance / 10, Background);
        rig.Transform.Rotation = Quaternion.Euler(pitch, 180 + yaw, 0);
        rig.Transform.Position = center - rig.Transform.Forward * distance;

        var lamp = new SceneObject("Studio light");
        lamp.Transform.Rotation = Quaternion.Euler(15, 180 + yaw, 0);
        bool isLit = World.Current.Components<Light>().Any(light => light.IsRunning);
        lamp.Add<Light>().Intensity = isLit ? 0 : 0.8f;

        RenderSettings settings = RenderSettings.Current;
        (int usualLimit, settings.SoftwareMsaaPixelLimit) = (settings.SoftwareMsaaPixelLimit, int.MaxValue);
        Texture2D picture = Capture(camera, width, height);
        settings.SoftwareMsaaPixelLimit = usualLimit;
        rig.DestroyNow();
        lamp.DestroyNow();
        Unpremultiply(picture.Data);
        return picture;
    }

    public void Dispose()
    {
        Renderer.Dispose();
        _context.Dispose();
    }

    private static void Unpremultiply(Span<byte> rgba)
    {
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int alpha = rgba[i + 3];
            for (int channel = i; channel < i + 3 && alpha is > 0 and < 255; channel++)
            {
                rgba[channel] = (byte)Math.Min(255, rgba[channel] * 255 / alpha);
            }
        }
    }
}
