using Velto.Engine;
using Velto.Rendering;
using Velto.Vrm;

namespace Velto.Server;

/// <summary>
/// Draws the head and shoulders of a VRM model for the character chooser. It runs the engine, which is one per process,
/// so the server calls it in a process of its own: the app's engine may be running in the server's.
/// </summary>
public static class ModelPortrait
{
    /// <summary>What the drawing process's exit code means.</summary>
    public enum Outcome
    {
        Drawn = 0,
        NotDrawable = 1,
        NoGraphics = 2,
    }

    public const int Size = 256;

    /// <summary>The same lavender as the outline that stands in for a model that cannot be drawn.</summary>
    public static readonly Color Backdrop = Color.Hex(0xEEEBF8);

    // The upper arms turned down from the rest pose, so that they do not reach out of the picture; the right one mirrored.
    private static readonly (HumanoidBone Bone, Vector3 Euler)[] LoweredArms =
    [
        (HumanoidBone.LeftUpperArm, new(0, 4, 73)),
        (HumanoidBone.RightUpperArm, new(0, -4, -73)),
    ];

    /// <summary>Draws <paramref name="model"/> into the PNG file <paramref name="picture"/>, and tells why it did not on standard error.</summary>
    public static Outcome Run(string model, string picture)
    {
        EndWithTheServer();
        try
        {
            File.WriteAllBytes(picture, Draw(model));
            return Outcome.Drawn;
        }
        catch (Exception failure) when (failure is ModelFormatException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(failure.Message);
            return Outcome.NotDrawable;
        }
        catch (InvalidOperationException failure) when (failure.Message.Contains("OpenGL", StringComparison.Ordinal))
        {
            Console.Error.WriteLine(failure.Message);
            return Outcome.NoGraphics;
        }
    }

    /// <summary>
    /// The server holds this process's input open, and silent, for as long as it waits for the drawing. Its end means that
    /// the server has gone, killed perhaps, and a drawing that nobody waits for would only run on and leave a file behind.
    /// </summary>
    private static void EndWithTheServer()
    {
        if (!Console.IsInputRedirected)
        {
            return;
        }

        var watch = new Thread(() =>
        {
            Console.OpenStandardInput().CopyTo(Stream.Null);
            Environment.Exit((int)Outcome.NotDrawable);
        })
        {
            IsBackground = true,
            Name = "server watch",
        };
        watch.Start();
    }

    /// <returns>A square PNG.</returns>
    /// <exception cref="ModelFormatException">The file is no VRM, or has nothing to see or no head.</exception>
    public static byte[] Draw(string model)
    {
        using var host = new HeadlessHost();
        VrmInstance vrm = VrmImporter.Load(model);
        vrm.StepsItself = false;
        Animator animator = vrm.Owner.Get<Animator>()!;
        foreach ((HumanoidBone bone, Vector3 euler) in LoweredArms)
        {
            animator.GetBone(bone)?.LocalRotation = Quaternion.Euler(euler);
        }

        vrm.Step(lookAt: false, expressions: false);

        // Long enough for hair and skirts to settle under their springs.
        host.RunFor(1.5);
        Bounds whole = BoundsOf(vrm.Owner);
        Vector3 head = vrm.GetBone(HumanoidBone.Head)?.Position ?? throw new ModelFormatException("The model has no head.");

        // A hairpiece or a bare body may leave no head above the bone.
        float headHeight = Math.Max(whole.Max.Y - head.Y, whole.Size.Y / 10);
        Studio.Current.Background = Backdrop;
        Texture2D photo = Studio.Current.Photograph(head + Vector3.Up * headHeight * 0.05f, headHeight * 2.4f, yaw: 8, 0, Size, Size);
        return ImageCodec.EncodePng(photo.ToRgba(), Size, Size);
    }

    private static Bounds BoundsOf(SceneObject subject)
    {
        Renderer[] renderers = [.. subject.GetAllInChildren<Renderer>()];
        return renderers.Length == 0
            ? throw new ModelFormatException("The model has nothing to see.")
            : renderers.Select(renderer => renderer.Bounds).Aggregate((all, one) => all.Union(one));
    }
}
