/*
 * Plays a clip with two threads: one decodes pictures into a bounded queue, and the caller's Take
 * moves through that queue as the clock runs. Pictures that have been replaced go back through a
 * second queue, so that the decoder can fill their bytes again. Dispose only signals the end; the
 * decoding thread releases the reader on its way out.
 */
using System.Collections.Concurrent;

namespace Velto.Media;

/// <summary>Hands out a clip's pictures as a clock makes them due. A picture file that loops is shown again and again.</summary>
public sealed class ClipPlayer : IPictureFeed
{
    private const int PicturesAhead = 4;

    private static readonly string[] StillExtensions = [".png", ".jpg", ".jpeg", ".bmp", ".webp"];

    private readonly ClipReader _reader;
    private readonly TimeProvider _clock;
    private readonly TimeSpan _interval;
    private readonly bool _repeatsStill;
    private readonly BlockingCollection<VideoPicture> _decoded = new(PicturesAhead);
    private readonly ConcurrentQueue<VideoPicture> _spent = new();
    private readonly CancellationTokenSource _stop = new();
    private VideoPicture? _shown;
    private long _started;
    private TimeSpan _nextDue;
    private volatile string? _failure;

    /// <exception cref="IOException">ffmpeg cannot be started.</exception>
    public ClipPlayer(string file, TimeProvider clock, int framesPerSecond = 30, bool loops = true, int mostRows = 1920)
    {
        _clock = clock;
        _interval = TimeSpan.FromSeconds(1) / framesPerSecond;
        // A looping still is decoded once and repeated by Advance, so the reader is told not to
        // loop it.
        _repeatsStill = loops && StillExtensions.Contains(Path.GetExtension(file), StringComparer.OrdinalIgnoreCase);
        _reader = new ClipReader(file, framesPerSecond, loops && !_repeatsStill, mostRows);
        new Thread(Decode) { Name = "Clip decoder", IsBackground = true }.Start();
    }

    /// <summary>
    /// A repeated still outlives its queue: once its picture is shown, only Dispose ends it.
    /// </summary>
    public bool HasEnded => _stop.IsCancellationRequested || (_decoded.IsCompleted && !(_repeatsStill && _shown is not null));

    public string? Failure => _failure;

    public VideoPicture? Take()
    {
        // The clip starts with its first picture, however long ffmpeg takes to deliver it.
        _started = _shown is null ? _clock.GetTimestamp() : _started;
        TimeSpan now = _clock.GetElapsedTime(_started);
        VideoPicture? newest = null;
        // Called 70 ms after the first picture at 30 a second, this takes those due at 33 and 67
        // ms and returns only the later one.
        while (_nextDue <= now && !HasEnded && Advance())
        {
            newest = _shown;

            // After a stall the clip goes on from where it was, instead of racing to catch up.
            _nextDue = TimeSpan.FromTicks(Math.Max((_nextDue + _interval).Ticks, (now - _interval * PicturesAhead).Ticks));
        }

        return newest;
    }

    public void Dispose()
    {
        // The stop is set before ffmpeg is killed, so that Decode does not report the broken read
        // as a failure.
        _stop.Cancel();
        _reader.Interrupt();
    }

    private bool Advance()
    {
        if (!_decoded.TryTake(out VideoPicture? next))
        {
            return _repeatsStill && _shown is not null;
        }

        if (_shown is not null)
        {
            // From here on the decoder may overwrite this picture, so a caller must be done with
            // it before the next Take.
            _spent.Enqueue(_shown);
        }

        _shown = next;
        return true;
    }

    private void Decode()
    {
        try
        {
            while (_reader.Read(_spent.TryDequeue(out VideoPicture? spent) ? spent : null) is { } picture)
            {
                // Blocks while the queue is full, which holds the decoder back; the token frees it
                // on Dispose.
                _decoded.Add(picture, _stop.Token);
            }
        }
        catch (Exception failure) when (failure is IOException or OperationCanceledException)
        {
            if (!_stop.IsCancellationRequested)
            {
                _failure = $"is a file that cannot be played ({(failure as UnplayableFileException)?.Reason ?? failure.Message})";
                Log.Warning(failure.Message);
            }
        }
        finally
        {
            _reader.Dispose();
            _decoded.CompleteAdding();
        }
    }
}
