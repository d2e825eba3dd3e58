namespace Velto.Vision;

/// <summary>The app's own face detector: one for the process, behind four entry points that answer 0 for success.</summary>
public static class FaceExpressionDetector
{
    private const int Failed = -1;

    private static readonly Lock Gate = new();
    private static Session? _session;
    private static int _users;
    private static Action<string>? _logger;

    /// <summary>Loads the face models from the folder that the model set-up filled. Each success wants its own release.</summary>
    public static int FaceExpressionDetectorInit(string modelFolder)
    {
        lock (Gate)
        {
            try
            {
                _session ??= new Session(new FaceModels(new ModelFolder(modelFolder)));
                _users++;
                return 0;
            }
            catch (ModelException failure)
            {
                // No logger can be registered yet.
                Log.Error(failure.Message);
                return Failed;
            }
        }
    }

    /// <summary>
    /// Takes RGBA bytes, top row first. With a face, the count is 52 and the scores are filled by <see cref="FaceScore"/>.
    /// </summary>
    public static int FaceExpressionDetect(int width, int height, byte[] rgba, long timestamp, Span<float> scores, ref int count)
    {
        lock (Gate)
        {
            if (_session is null)
            {
                return Failed;
            }

            try
            {
                float[] found = _session.Score(new Picture(rgba, width, height), timestamp);
                found.CopyTo(scores);
                count = found.Length;
                return 0;
            }
            catch (Exception failure) when (failure is ArgumentException or ModelException)
            {
                _logger?.Invoke(failure.Message);
                return Failed;
            }
        }
    }

    public static void FaceExpressionDetectorRelease()
    {
        lock (Gate)
        {
            if (_session is not null && --_users == 0)
            {
                _session.Models.Dispose();
                (_session, _logger) = (null, null);
            }
        }
    }

    /// <summary>The logger is told why a detection failed.</summary>
    public static void RegisterDebugLogger(Action<string> logger) => _logger = logger;

    private sealed class Session(FaceModels models)
    {
        private readonly FaceTracker _tracker = new(models);
        private readonly ExpressionRange _range = new();
        private readonly CaptureClock _clock = new();
        private TrackedFace? _face;

        public FaceModels Models => models;

        public float[] Score(Picture picture, long timestamp)
        {
            _face = _tracker.Track(picture, _face, body: null);
            return _face is null ? [] : _range.Spread(_face.Scores, neutral: null, _clock.SecondsUntil(timestamp));
        }
    }
}
