namespace Velto.Engine;

public enum CameraClear
{
    /// <summary>The skybox, or the background colour when none is set.</summary>
    Skybox,
    Color,
}

/// <summary>Draws the scene as seen along its object's +z, to the screen or into a texture.</summary>
public sealed class Camera : Component, ILens
{
    public const string MainTag = "MainCamera";

    /// <summary>The enabled camera whose object has the tag <see cref="MainTag"/>.</summary>
    public static Camera? Main => All.FirstOrDefault(camera => camera.Owner.Tag == MainTag);

    /// <summary>The enabled cameras in drawing order.</summary>
    public static IEnumerable<Camera> All =>
        World.Current.Components<Camera>().Where(camera => camera.IsRunning).OrderBy(camera => camera.Depth);

    /// <summary>Degrees from the bottom of the view to its top.</summary>
    public float FieldOfView { get; set; } = 60;

    public bool Orthographic { get; set; }

    /// <summary>Half the view's height in metres.</summary>
    public float OrthographicSize { get; set; } = 5;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 1000;

    /// <summary>One bit for each layer that is drawn.</summary>
    public int CullingMask { get; set; } = ~0;

    public CameraClear Clear { get; set; }

    public Color BackgroundColor { get; set; } = new(0.16f, 0.17f, 0.22f, 1);

    /// <summary>Of the cameras that draw to the screen, the one with the highest depth is seen.</summary>
    public float Depth { get; set; }

    /// <summary>Null draws to the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>
    /// For a camera that draws to the screen: a texture of the screen's shape, at least as large, that the picture is drawn into first
    /// and then shown from. Whoever needs the scene without widgets, such as a stream, then has it without drawing the scene again.
    /// </summary>
    public RenderTexture? ScreenCopy { get; set; }

    public int PixelWidth => TargetTexture?.Width ?? Screen.Width;

    public int PixelHeight => TargetTexture?.Height ?? Screen.Height;

    /// <summary>The shape of the view, which is then stretched over the picture. Null takes the picture's own shape.</summary>
    public float? ForcedAspect { get; set; }

    public float Aspect => ForcedAspect ?? (float)PixelWidth / PixelHeight;

    /// <summary>The object's scale plays no part in it.</summary>
    public Matrix4x4 WorldToView =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    public static Camera CreateMain(string name = "Main Camera") => new SceneObject(name) { Tag = MainTag }.Add<Camera>();

    public bool Sees(int layer) => layer != Layers.Hidden && (CullingMask >> layer & 1) != 0;

    /// <summary>Draws into the target texture now. The screen is drawn once a frame anyway.</summary>
    public void Render()
    {
        if (TargetTexture is { IsAlive: true } target)
        {
            Render(target);
        }
    }

    /// <summary>Draws into that texture now, with its aspect.</summary>
    public void Render(RenderTexture target)
    {
        if (Graphics.Device is { } device)
        {
            device.Render(this, target);
        }
        else
        {
            target.Fallback.Fill(BackgroundColor);
        }

        target.MarkDrawn();
    }

    /// <summary>From view space to clip space, where depth runs from -1 at the near plane to 1 at the far one.</summary>
    public Matrix4x4 Projection(float aspect)
    {
        aspect = ForcedAspect ?? aspect;
        float y = 1 / HalfHeightAt(1), range = FarClip - NearClip, middle = (FarClip + NearClip) / range;
        return Orthographic
            ? new Matrix4x4(y / aspect, 0, 0, 0, 0, y, 0, 0, 0, 0, 2 / range, 0, 0, 0, -middle, 1)
            : new Matrix4x4(y / aspect, 0, 0, 0, 0, y, 0, 0, 0, 0, middle, 1, 0, 0, -2 * FarClip * NearClip / range, 0);
    }

    /// <summary>x and y run from 0 at the bottom left to 1 at the top right; z is metres in front of the camera.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        Vector3 view = Vector3.Transform(point, WorldToView);
        float height = 2 * HalfHeightAt(view.Z);
        return height == 0 ? new Vector3(0.5f, 0.5f, 0) : new Vector3(0.5f + view.X / (height * Aspect), 0.5f + view.Y / height, view.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point)
    {
        float height = 2 * HalfHeightAt(point.Z);
        var view = new Vector3((point.X - 0.5f) * height * Aspect, (point.Y - 0.5f) * height, point.Z);
        return Transform.Position + Vector3.Transform(view, Transform.Rotation);
    }

    /// <summary>x and y are pixels from the bottom left; z is metres in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(PixelWidth, PixelHeight, 1);

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(point / new Vector3(PixelWidth, PixelHeight, 1));

    public Ray ScreenToRay(Vector2 point)
    {
        Vector3 near = ScreenToWorld(new Vector3(point, NearClip));
        return new Ray(near, Vector3.Normalize(ScreenToWorld(new Vector3(point, NearClip + 1)) - near));
    }

    private float HalfHeightAt(float distance) =>
        Orthographic ? OrthographicSize : distance * MathF.Tan(float.DegreesToRadians(Math.Clamp(FieldOfView, 0.01f, 179)) / 2);
}
