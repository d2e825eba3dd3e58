using System.Text;

namespace Velto.Media;

/// <summary>Collects analytics records from any thread and sends them in batches. Records made before the start wait for it.</summary>
public static class Reporter
{
    private const int MostWaitingRecords = 2000;
    private const int NoAnswer = -100;

    private static readonly Lock Gate = new();
    private static readonly List<(string Key, bool IsEvent)> Slots = [];
    private static readonly List<Record> Waiting = [];
    private static Action<Batch>? _deliver;
    private static ITimer? _timer;
    private static Batch _header = new();
    private static bool _samplesProcess;

    /// <summary>Where <see cref="reporter_init_ex"/> sends its batches.</summary>
    public static string Endpoint { get; set; } = "";

    /// <summary>Starts a reporter that hands each batch, as JSON, to the caller for upload.</summary>
    public static void reporter_init(int collectDuration, Action<string> upload) => Start(collectDuration, batch => upload(Json.Write(batch)));

    /// <summary>Starts a reporter that uploads by itself, and tells the server's result code and text for each batch.</summary>
    public static void reporter_init_ex(bool isTestEvn, int collectDuration, int appId, Action<int, string> uploaded)
    {
        Change(header => header with { appId = appId, test = isTestEvn });
        Start(collectDuration, batch => _ = Upload(batch, uploaded));
    }

    public static void reporter_set_userinfo(string? token, long uid) => Change(header => header with { token = token, uid = uid });

    public static void reporter_set_common_attr(string json) => Change(header => header with { common = Parse(json) });

    public static nint reporter_register_slot(string key, int level) => Register(key, false);

    /// <summary>A record in an event slot is sent at once, with all that wait.</summary>
    public static nint reporter_register_event_slot(string key, int level) => Register(key, true);

    public static void reporter_do_report(nint slot, string json)
    {
        lock (Gate)
        {
            if (slot < 1 || slot > Slots.Count)
            {
                return;
            }

            Keep([.. Waiting, new Record(Slots[(int)slot - 1].Key, Parse(json))]);
            if (Slots[(int)slot - 1].IsEvent)
            {
                Flush();
            }
        }
    }

    /// <summary>Whether each batch also tells this process's CPU time and memory.</summary>
    public static void reporter_enable_performance(bool enable) => _samplesProcess = enable;

    /// <summary>Sends what waits, and forgets the slots and the user.</summary>
    public static void reporter_release()
    {
        lock (Gate)
        {
            Flush();
            _timer?.Dispose();
            (_timer, _deliver, _header) = (null, null, new Batch());
            Slots.Clear();
            Waiting.Clear();
        }
    }

    private static void Start(int collectDurationMs, Action<Batch> deliver)
    {
        TimeSpan period = TimeSpan.FromMilliseconds(Math.Max(collectDurationMs, 100));
        lock (Gate)
        {
            _timer?.Dispose();
            _deliver = deliver;
            _timer = Time.Clock.CreateTimer(_ => Log.Guard(Flush), null, period, period);
        }
    }

    private static void Change(Func<Batch, Batch> change)
    {
        lock (Gate)
        {
            _header = change(_header);
        }
    }

    private static nint Register(string key, bool isEvent)
    {
        lock (Gate)
        {
            Slots.Add((key, isEvent));
            return Slots.Count;
        }
    }

    private static void Keep(Record[] records)
    {
        Waiting.Clear();
        Waiting.AddRange(records.TakeLast(MostWaitingRecords));
    }

    private static void Flush()
    {
        lock (Gate)
        {
            if (_samplesProcess)
            {
                Waiting.Add(new Record("process", new { cpuSeconds = Environment.CpuUsage.TotalTime.TotalSeconds, memory = Environment.WorkingSet }));
            }

            if (_deliver is not null && Waiting.Count > 0)
            {
                Batch batch = _header with { records = [.. Waiting] };
                Waiting.Clear();
                _deliver(batch);
            }
        }
    }

    private static async Task Upload(Batch batch, Action<int, string> uploaded)
    {
        using WebRequest request = WebRequest.Post(Endpoint, Encoding.UTF8.GetBytes(Json.Write(batch)), "application/json");
        await request.SendAsync().ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
        lock (Gate)
        {
            // Without an answer the records go with the next batch, unless another user has signed in meanwhile.
            if (request.Result == WebResult.ConnectionError && _header.uid == batch.uid)
            {
                Keep([.. batch.records, .. Waiting]);
            }
        }

        Answer answer = Json.TryRead<Answer>(request.Result == WebResult.Success ? request.Text : null) ?? new(NoAnswer, request.Error);
        Log.Guard(() => uploaded(answer.result, answer.msg ?? ""));
    }

    private static object Parse(string json) => Json.TryRead<object>(json) ?? json;

    private sealed record Record(string key, object data);

    private sealed record Batch(int appId = 0, bool test = false, long uid = 0, string? token = null, object? common = null)
    {
        public Record[] records { get; init; } = [];
    }

    private sealed record Answer(int result, string? msg);
}
