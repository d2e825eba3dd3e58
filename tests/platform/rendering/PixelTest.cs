namespace Velto.Rendering.Tests;

/// <summary>A black world seen by an orthographic camera that shows -1 to 1 both ways, drawn by real OpenGL.</summary>
public abstract class PixelTest : IDisposable
{
    protected const int Side = 64;

    protected PixelTest()
    {
        Studio = Studio.Current;
        Camera = Camera.CreateMain();
        (Camera.Orthographic, Camera.OrthographicSize, Camera.BackgroundColor) = (true, 1, Color.Black);
        Camera.Transform.Position = new Vector3(0, 0, -5);
        Settings.AmbientColor = Color.Black;
    }

    protected static RenderSettings Settings => RenderSettings.Current;

    protected HeadlessHost Host { get; } = new();

    protected Studio Studio { get; }

    protected Camera Camera { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Material Unlit(Color color) => new(Shader.Unlit) { Color = color };

    protected static Material With(Shader shader, params (string Key, object Value)[] values)
    {
        var material = new Material(shader);
        foreach ((string key, object value) in values)
        {
            switch (value)
            {
                case Color color:
                    material.SetColor(key, color);
                    break;
                case Texture texture:
                    material.SetTexture(key, texture);
                    break;
                default:
                    material.SetFloat(key, Convert.ToSingle(value));
                    break;
            }
        }

        return material;
    }

    protected static SceneObject Show(Mesh mesh, Material material, float size = 2, Vector3 position = default)
    {
        SceneObject shape = Primitives.Create(mesh, material);
        (shape.Transform.Position, shape.Transform.LocalScale) = (position, new Vector3(size));
        return shape;
    }

    /// <summary>Unturned it shines the way the camera looks; at a yaw of 90 it comes from the left.</summary>
    protected static Light Shine(float yaw = 0, float intensity = 1)
    {
        Light light = new SceneObject("Light").Add<Light>();
        (light.Transform.Rotation, light.Intensity) = (Quaternion.Euler(0, yaw, 0), intensity);
        return light;
    }

    /// <summary>Red and green below, blue and white above.</summary>
    protected static Texture2D Quarters()
    {
        var texture = new Texture2D(2, 2) { Filter = TextureFilter.Nearest };
        texture.SetPixels([Color.Red, Color.Green, Color.Blue, Color.White]);
        return texture;
    }

    protected static void AssertColor(Color expected, Color actual, float tolerance = 0.02f) =>
        Assert.True(Vector3.LessThanOrEqualAll(Vector4.Abs(expected.ToVector() - actual.ToVector()).AsVector3(), new Vector3(tolerance)),
            $"Expected {expected}, drew {actual}.");

    protected Texture2D Draw() => Studio.Capture(Camera, Side, Side);

    protected Color At(float x = 0, float y = 0) => Draw().GetPixel((int)((x + 1) / 2 * Side), (int)((y + 1) / 2 * Side));

    protected void AssertAt(Color expected, float x = 0, float y = 0) => AssertColor(expected, At(x, y));
}
