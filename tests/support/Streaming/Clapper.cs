/*
 * Ties a picture and a sound to one timestamp, so that a recording shows how far they drift apart.
 * Start runs Show as a routine, which puts up the ball and stores the moment in _latest. Feed.Read
 * compares that moment with its own sample clock to place the tone.
 */
using System.Collections;
using System.Diagnostics;

namespace Velto.Testing;

/// <summary>A film clapper: a microphone that hears a tone from the very moment a green ball appears before the main camera.</summary>
public sealed class Clapper : MicrophoneDevice
{
    private const int Frames = 8;

    /// <summary>
    /// Volatile so that a feed read on another thread sees a new clap.
    /// </summary>
    private volatile Clap? _latest;

    public Clapper() : base("Clapper") => Microphones.AddSource(() => [this]);

    public static Clapper Current => World.Current.Service<Clapper>();

    public bool IsClapping { get; private set; }

    /// <summary>Claps now. <see cref="IsClapping"/> lasts through the quiet that must follow.</summary>
    public bool Start()
    {
        var owner = new SceneObject(nameof(Clapper));
        owner.Add<Hand>().StartRoutine(Show(owner));
        return true;
    }

    public override IMicrophoneFeed Open(int sampleRate, int channels) => new Feed(this, sampleRate);

    private IEnumerator Show(SceneObject owner)
    {
        SceneObject ball = Primitives.Create(Primitives.Sphere, new Material(Shader.Unlit) { Color = new Color(0, 1, 0, 1) });
        ball.Transform.Position = Camera.Main!.ViewportToWorld(new Vector3(0.5f, 0.5f, 0.5f));
        ball.Transform.LocalScale = new Vector3(0.1f);
        (IsClapping, _latest) = (true, new Clap(Stopwatch.GetTimestamp()));
        // Runs for at least 16 frames and 0.6 s, whichever ends later, with the ball up for the
        // first 8. The tone stops after 0.15 s, which leaves the quiet that Recording.SoundOnsets
        // needs to tell claps apart.
        for (int frame = 0; frame < 2 * Frames || Stopwatch.GetElapsedTime(_latest.Start) < 4 * Clap.Length; frame++)
        {
            ball.SetActive(frame < Frames);
            yield return null;
        }

        ball.Destroy();
        owner.Destroy();
        IsClapping = false;
    }

    private sealed record Clap(long Start)
    {
        public static readonly TimeSpan Length = TimeSpan.FromSeconds(0.15);
    }

    private sealed class Hand : Component;

    private sealed class Feed(Clapper clapper, int sampleRate) : IMicrophoneFeed
    {
        private readonly long _opened = Stopwatch.GetTimestamp();
        private long _read;

        public int Read(Span<short> samples)
        {
            // Hands out only samples already due: at 48000 Hz, 0.01 s after opening, at most 480.
            int count = (int)Math.Min(samples.Length, (long)(Stopwatch.GetElapsedTime(_opened).TotalSeconds * sampleRate) - _read);
            // Without a clap the start lies unreachably far ahead, so all is silence.
            double start = clapper._latest is { } clap ? Stopwatch.GetElapsedTime(_opened, clap.Start).TotalSeconds : double.MaxValue;
            foreach (ref short sample in samples[..count])
            {
                // Time comes from the sample's index, not the moment of reading, so late reads
                // don't shift the tone.
                double since = (double)_read++ / sampleRate - start;
                sample = (short)(since >= 0 && since < Clap.Length.TotalSeconds ? 8000 * Math.Sin(since * 880 * Math.Tau) : 0);
            }

            return count;
        }

        public void Dispose()
        {
        }
    }
}
