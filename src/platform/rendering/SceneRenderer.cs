using Silk.NET.OpenGL;
using Texture = Velto.Engine.Texture;

namespace Velto.Rendering;

/// <summary>
/// Draws the world with OpenGL 3.3 and is the engine's graphics device while it lives. Its context must be current on the main thread.
/// Others may share the context: every call sets the state that it needs, and none puts back what it found.
/// </summary>
public sealed class SceneRenderer : IGraphicsDevice, IDisposable
{
    private readonly GpuResources _gpu;
    private readonly CameraPass _cameraPass;
    private readonly PendingReads _reads;

    public SceneRenderer(Func<string, nint> getProcAddress)
    {
        Gl = GL.GetApi(getProcAddress);
        _gpu = new GpuResources(Gl);
        _cameraPass = new CameraPass(_gpu);
        _reads = new PendingReads(_gpu);
        Graphics.Device = this;
    }

    public GL Gl { get; }

    /// <summary>How many textures and meshes have a copy on the device now.</summary>
    public int AssetCount => _gpu.AssetCount;

    /// <summary>One frame's drawing: the cameras that have a texture, then the screen's camera, or black when there is none.</summary>
    /// <param name="sharpness">Below 1, the screen's meshes are drawn that much smaller and stretched.</param>
    public void DrawFrame(Viewport screen, float sharpness = 1)
    {
        DrawOffscreenFrame();
        ResetState();
        if (Camera.All.LastOrDefault(camera => camera.TargetTexture is null) is { } seen && screen is { Width: > 0, Height: > 0 })
        {
            if (seen.ScreenCopy is { IsAlive: true } copy && IsShapeOf(copy, screen))
            {
                // A software GL's cost is in drawing the scene, not in stretching a finished picture onto the screen.
                seen.Render(copy);
                ResetState();
                screen.Bind(Gl);
                _gpu.DrawPicture(_gpu.NameOf(copy), Graphics.Whole, Graphics.Whole, Blending.None);
            }
            else
            {
                _cameraPass.Draw(seen, screen, sharpness);
            }
        }
        else
        {
            screen.Clear(Gl, Color.Black);
        }

        Gl.ActiveTexture(TextureUnit.Texture0);
    }

    /// <summary>A frame without a screen: delivers read-backs, frees what is unused and draws the cameras that have a texture.</summary>
    public void DrawOffscreenFrame()
    {
        _reads.DeliverFinished();
        FreeUnused();
        CanvasBoard.UpdateAll();
        foreach (Camera camera in Camera.All.ToArray())
        {
            camera.Render();
        }
    }

    /// <summary>Frees the copies of assets that are destroyed, unreferenced or long unused. Every frame does it.</summary>
    public void FreeUnused() => _gpu.Sweep();

    /// <summary>The GL texture that holds the picture's current pixels. Ask again each frame: unused ones are freed.</summary>
    public uint GetTextureName(Texture texture) => _gpu.NameOf(texture);

    public void Render(Camera camera, RenderTexture target) => _cameraPass.Draw(camera, BeginDrawing(target));

    public void Blit(Texture source, RenderTexture target, Rect sourceUv)
    {
        BeginDrawing(target).Viewport.Bind(Gl);
        _gpu.DrawPicture(_gpu.NameOf(source), Graphics.Whole, sourceUv, Blending.None);
    }

    public void ReadPixels(RenderTexture source, Span<byte> destination) => _gpu.TargetOf(source).ReadPixels(destination);

    public void ReadPixelsLater(RenderTexture source, byte[] destination, Action<bool> done) => _reads.Add(source, destination, done);

    public void Dispose()
    {
        _reads.DeliverAll();
        if (Graphics.Device == this)
        {
            Graphics.Device = null;
        }

        _gpu.Dispose();
    }

    /// <summary>Whether the screen would show the texture without distortion and no blurrier than if drawn directly.</summary>
    private static bool IsShapeOf(RenderTexture copy, Viewport screen) =>
        copy.Width >= screen.Width && copy.Height >= screen.Height &&
        Math.Abs((double)copy.Width * screen.Height / copy.Height - screen.Width) <= 1;

    private FrameBuffer BeginDrawing(RenderTexture target)
    {
        _reads.DeliverBeforeDrawing(target);
        ResetState();
        return _gpu.TargetOf(target);
    }

    private void ResetState()
    {
        Gl.Disable(EnableCap.ScissorTest);
        Gl.Disable(EnableCap.StencilTest);
        Gl.Disable(EnableCap.Dither);
        Gl.ColorMask(true, true, true, true);
    }
}
