/*
 * Carries one pushed stream from the threads that write it to an encoder process. Open starts the
 * process and a thread running Feed, then waits for the process to report that the stream is open.
 * Until then FeedLeadIn sends black and silence; afterwards FeedStream sends queued pictures and
 * the sound that SoundTimeline has gathered. The picture queue is shared under _gate, which is
 * also pulsed to wake the feeding thread. Close must follow a failed Open too, because it is what
 * stops that thread and the process.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Velto.Media;

/// <summary>
/// One pushed stream, opened once. Writers leave their pictures and sound here, and its own thread feeds them to the encoder;
/// when that falls behind, pictures are dropped and the sound stays whole.
/// </summary>
internal sealed class RtmpPublisher(StreamFormat format)
{
    /// <summary>
    /// A fourth waiting picture pushes out the oldest.
    /// </summary>
    private const int MostWaitingPictures = 3;

    private static readonly TimeSpan OpenLimit = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan CloseLimit = TimeSpan.FromSeconds(0.5);
    private static readonly TimeSpan StallLimit = TimeSpan.FromSeconds(10);
    /// <summary>
    /// After twice this span without a picture, the last one is repeated with a time this far back.
    /// Last shown at 3.0 s, it is repeated just after 4.0 s as 3.5 s, so a late picture stamped 3.6
    /// s still fits behind it.
    /// </summary>
    private static readonly TimeSpan RepeatAfter = TimeSpan.FromSeconds(0.5);
    private static readonly TimeSpan Millisecond = TimeSpan.FromMilliseconds(1);

    private readonly object _gate = new();
    private readonly Queue<(FrameSnapshot Frame, TimeSpan Time)> _pictures = new();
    private readonly PicturePacer _pacer = new(format.FramePeriod);
    private readonly SoundTimeline _sound = new();
    /// <summary>
    /// Starts when the opening is decided, so picture and sound times count from there and not from
    /// the lead-in.
    /// </summary>
    private readonly Stopwatch _clock = new();
    private EncoderProcess? _encoder;
    private TimeSpan _lastFed;
    private volatile bool _isOpen;
    private volatile bool _isClosed;

    /// <summary>What a write would answer now.</summary>
    public RTMPResult State
    {
        get
        {
            lock (_gate)
            {
                // _isOpen is set only after _encoder, so the encoder is not null here. A feeding
                // thread that is stuck writing to the encoder stops renewing _lastFed, and after
                // ten seconds that counts as a lost connection.
                return _isClosed ? RTMPResult.RTMP_ERROR_IGNORED
                    : !_isOpen ? RTMPResult.RTMP_ERROR_NOT_INITIAL
                    : _encoder!.HasEnded || _clock.Elapsed - _lastFed > StallLimit ? RTMPResult.RTMP_ERROR_CONNECTION_LOST
                    : RTMPResult.RTMP_SUCCESS;
            }
        }
    }

    public RTMPResult Open(RtmpAddress address)
    {
        EncoderProcess encoder;
        try
        {
            encoder = new EncoderProcess(address, format);
        }
        catch (Win32Exception)
        {
            Log.Warning("Streaming needs the ffmpeg program on the PATH.");
            return RTMPResult.RTMP_ERROR_OPEN_ALLOC;
        }

        // The encoder is stored before _isClosed is read below, while Close sets _isClosed before
        // it reads _encoder. Whichever comes first, either Close finds the encoder or the wait is
        // skipped.
        lock (_gate)
        {
            _encoder = encoder;
        }

        // The thread must run before the wait, because the encoder needs input before it can open
        // the stream.
        new Thread(() => Feed(encoder)) { Name = "RTMP writer", IsBackground = true }.Start();
        RTMPResult result = !_isClosed && encoder.Opening.Wait(OpenLimit) ? encoder.Opening.Result : RTMPResult.RTMP_ERROR_CONNECT_FAIL;
        lock (_gate)
        {
            // The clock starts before _isOpen is set, and the pulse ends the lead-in's wait
            // without delay.
            _clock.Start();
            _isOpen = result == RTMPResult.RTMP_SUCCESS;
            Monitor.Pulse(_gate);
            return _isClosed ? RTMPResult.RTMP_ERROR_IGNORED : result;
        }
    }

    public RTMPResult WriteVideo(ReadOnlySpan<byte> headerBytes, ReadOnlySpan<byte> pixels, PixelCode code)
    {
        if (State is not RTMPResult.RTMP_SUCCESS and var refusal)
        {
            return refusal;
        }

        if (FrameHeader.Parse(headerBytes) is not { } header)
        {
            return RTMPResult.RTMP_ERROR_STREAM_BAD_DATASIZE;
        }

        // A picture that the pacer does not admit still answers success, and its pixels are not
        // looked at.
        TimeSpan? admitted = _pacer.Admit(header.Timestamp, _clock.Elapsed);
        bool isReadable = admitted is not { } time || FrameSnapshot.TakeLater(header, pixels, code, frame => Enqueue(frame, time));
        return isReadable ? RTMPResult.RTMP_SUCCESS : RTMPResult.RTMP_ERROR_STREAM_BAD_DATASIZE;
    }

    public RTMPResult WriteAudio(ReadOnlySpan<short> samples, int sampleRate, int channels)
    {
        RTMPResult state = State;
        if (state == RTMPResult.RTMP_SUCCESS)
        {
            // The sound has no time stamp of its own, so its arrival time is passed along.
            _sound.Add(samples, sampleRate, channels, _clock.Elapsed);
        }

        return state;
    }

    /// <summary>Returns once the encoder is gone. A healthy one gets a moment to send what it holds and to sign off.</summary>
    public void Close()
    {
        // Read before _isClosed is set, since State would then answer RTMP_ERROR_IGNORED and a
        // healthy encoder would get no time to finish.
        TimeSpan patience = State == RTMPResult.RTMP_SUCCESS ? CloseLimit : TimeSpan.Zero;
        lock (_gate)
        {
            _isClosed = true;
            DropPicturesBeyond(0);
            Monitor.Pulse(_gate);
        }

        // Called outside the lock, because the feeding thread needs _gate to leave its loop.
        _encoder?.End(patience);
    }

    private void Enqueue(FrameSnapshot frame, TimeSpan time)
    {
        lock (_gate)
        {
            _pictures.Enqueue((frame, time));
            // A snapshot may be finished only after Close; it is then disposed of at once instead
            // of staying in the queue.
            DropPicturesBeyond(_isClosed ? 0 : MostWaitingPictures);
            Monitor.Pulse(_gate);
        }
    }

    /// <summary>
    /// The caller holds _gate. The queue owns its frames, so a dropped one is disposed of here,
    /// oldest first.
    /// </summary>
    private void DropPicturesBeyond(int count)
    {
        while (_pictures.Count > count)
        {
            _pictures.Dequeue().Frame.Dispose();
        }
    }

    private void Feed(EncoderProcess encoder)
    {
        try
        {
            using Stream input = encoder.Input;
            var output = new MatroskaWriter(input, format);
            var canvas = new YuvCanvas(format.Size);
            // The lead-in runs to its end before FeedStream is entered, and its length becomes the
            // offset of the later times.
            FeedStream(output, canvas, start: FeedLeadIn(output, canvas));
        }
        catch (IOException)
        {
            // The encoder is gone, which the next write will learn from it.
        }
    }

    /// <summary>Black and silence for as long as the encoder needs something to open the stream with. Gives the length of it.</summary>
    private TimeSpan FeedLeadIn(MatroskaWriter output, YuvCanvas black)
    {
        // One frame's time of 16-bit samples, all zero: at 30 frames a second, a thirtieth of
        // Pcm.SampleRate, two bytes each.
        byte[] silence = new byte[Pcm.SampleRate / format.FrameRate * sizeof(short)];
        TimeSpan length = TimeSpan.Zero;
        while (!_isOpen && !_isClosed)
        {
            output.WritePicture(length, black.Planes);
            output.WriteSound(silence);
            length += format.FramePeriod;
            lock (_gate)
            {
                // The flags are read again under the lock, so a pulse sent since the loop's test
                // is not missed. The timeout paces the lead-in at the frame rate.
                _ = _isOpen || _isClosed || Monitor.Wait(_gate, format.FramePeriod);
            }
        }

        return length;
    }

    private void FeedStream(MatroskaWriter output, YuvCanvas canvas, TimeSpan start)
    {
        // One millisecond before zero, so that a first picture at time 0 passes the test below.
        TimeSpan lastShown = -Millisecond;
        while (!_isClosed)
        {
            // Players give up on a stream without pictures, so the last one is repeated while none comes.
            TimeSpan? time = DrawNextPicture(canvas)
                ?? (_clock.Elapsed - lastShown > 2 * RepeatAfter ? _clock.Elapsed - RepeatAfter : null);
            // Keeps picture times rising by at least a millisecond. A picture that comes too close
            // is not written, but it stays on the canvas for a later repeat.
            if (time is { } shown && shown - lastShown >= Millisecond)
            {
                output.WritePicture(start + shown, canvas.Planes);
                lastShown = shown;
            }

            output.WriteSound(MemoryMarshal.AsBytes(_sound.Take(_clock.Elapsed).AsSpan()));
        }
    }

    /// <summary>Waits a frame's time for a picture. Null when none came.</summary>
    private TimeSpan? DrawNextPicture(YuvCanvas canvas)
    {
        (FrameSnapshot Frame, TimeSpan Time) next;
        lock (_gate)
        {
            _lastFed = _clock.Elapsed;
            _ = _pictures.Count > 0 || _isClosed || Monitor.Wait(_gate, format.FramePeriod);
            if (!_pictures.TryDequeue(out next))
            {
                return null;
            }
        }

        using FrameSnapshot frame = next.Frame;
        // Drawn outside the lock, so writers are not held up by the conversion.
        canvas.Draw(frame);
        return next.Time;
    }
}
