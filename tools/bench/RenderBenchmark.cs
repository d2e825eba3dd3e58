/*
 * Builds one scene without a window and runs the same frame routine through two timed passes, the
 * second with the stream's work added. Each frame poses the avatar, steps the host and waits for
 * the graphics work to finish, so the rate includes drawing and not just the issuing of commands.
 * The avatar's pose follows the engine's clock, which keeps every frame different from the last.
 */
using System.Diagnostics;
using Velto.Rendering;
using Velto.Testing;
using Velto.Vrm;

namespace Velto.Bench;

/// <summary>
/// Whole frames of the built-in girl, moving, from the waist up before a picture, at 540 x 960 with four samples: first alone,
/// then with the stream's 1080 x 1920 picture drawn and read back in every second frame.
/// </summary>
internal sealed class RenderBenchmark : IBenchmark
{
    private const int WarmUpFrames = 30, Frames = 240;

    public string[] Figures => ["render_fps", "render_streaming_fps"];

    public IEnumerable<Figure> Measure()
    {
        using var host = new HeadlessHost();
        SceneRenderer renderer = Studio.Current.Renderer;
        Camera camera = BuildStage();
        Animator girl = VrmImporter.Load(BuiltIn.Character("girl")).Owner.Get<Animator>()!;
        var stream = new RenderTexture(1080, 1920);
        byte[] streamPixels = new byte[stream.ByteCount];

        void Frame(bool streaming)
        {
            Pose(girl, (float)Time.Now);
            host.Step();

            // A window shows only finished pictures.
            renderer.Gl.Finish();
            // This comes after the wait for the graphics work, so what is still queued from it is
            // paid for at the next frame's Finish.
            if (streaming && Time.FrameCount % 2 == 0)
            {
                camera.Render(stream);
                // Only the cost of reading back matters here, so the callback does nothing and one
                // buffer serves all the reads.
                stream.ReadPixelsLater(streamPixels, _ => { });
            }
        }

        // The elements are evaluated in order, so the pass without the stream is over before the
        // first stream picture is drawn.
        return [new(Figures[0], Rate(() => Frame(streaming: false)), "fps"), new(Figures[1], Rate(() => Frame(streaming: true)), "fps")];
    }

    private static Camera BuildStage()
    {
        RenderSettings.Current.MsaaSamples = 4;
        Light light = new SceneObject("Light").Add<Light>();
        (light.Intensity, light.Transform.Rotation) = (0.8f, Quaternion.Euler(15, 180, 0));
        new SceneObject("Backdrop").Add<PictureBackdrop>().Texture = Texture2D.Solid(Color.Grey, 1920, 1080);
        Camera camera = Camera.CreateMain();
        (camera.FieldOfView, camera.TargetTexture) = (30, new RenderTexture(540, 960));
        (camera.Transform.Position, camera.Transform.Rotation) = (new Vector3(0, 1.2f, 1.8f), Quaternion.Euler(0, 180, 0));
        return camera;
    }

    private static void Pose(Animator avatar, float seconds)
    {
        // The sine takes radians, so a full sway lasts 2π/3, about 2.1 seconds, and stays between
        // -1 and 1. That keeps the left arm between 60 and 70 degrees and the right between -70
        // and -60.
        float sway = MathF.Sin(3 * seconds);
        avatar.GetBone(HumanoidBone.Spine)!.LocalRotation = Quaternion.Euler(0, 10 * sway, 3 * sway);
        avatar.GetBone(HumanoidBone.LeftUpperArm)!.LocalRotation = Quaternion.Euler(0, 0, 65 + 5 * sway);
        avatar.GetBone(HumanoidBone.RightUpperArm)!.LocalRotation = Quaternion.Euler(0, 0, -65 + 5 * sway);
        // Maps the sway from -1..1 to a weight from 0 to 1.
        avatar.Owner.Get<VrmInstance>()!.Expressions.SetWeight(ExpressionPreset.Aa, 0.5f + 0.5f * sway);
    }

    private static double Rate(Action frame)
    {
        long start = 0;
        // Negative numbers are the warm-up: 30 frames run untimed, the clock starts just before
        // frame 0, and exactly 240 frames are timed. If those take 2 seconds, the rate is 120.
        for (int i = -WarmUpFrames; i < Frames; i++)
        {
            start = i == 0 ? Stopwatch.GetTimestamp() : start;
            frame();
        }

        return Frames / Stopwatch.GetElapsedTime(start).TotalSeconds;
    }
}
