/*
 * Calls the media engine through its exported functions, as a client holding only a handle would.
 * The first test follows events from request to callback and past the engine's end; the second
 * sends it malformed records. A handle is valid from media_engine_create to media_engine_destroy,
 * and afterwards a call with it returns -1.
 */
using static Velto.Media.MediaTransferLibrary;

namespace Velto.Media.Tests;

public class MediaTransferLibraryTests
{
    private const int UpdateUpload = 90;
    private const int Leave = 104;
    private const int LeaveResult = 11;

    [Fact]
    public void Callbacks_come_one_at_a_time_on_a_library_thread_survive_failures_and_end_with_the_engine()
    {
        // The callback throws each time it is called, so this host must put up with failures. The
        // host of the other test does not allow them.
        using var host = new HeadlessHost { AllowFailures = true };
        nint handle = media_engine_create([1]);
        List<(int Type, nint Context, bool OnMainThread)> calls = [];
        media_engine_register_event_listener(
            handle,
            (type, _, context) =>
            {
                // The list has no lock, so adding to it relies on callbacks coming one at a time.
                calls.Add((type, context, host.World.IsMainThread));
                throw new InvalidOperationException();
            },
            5);
        // Many requests are queued, so that some can still be waiting when the engine is
        // destroyed.
        for (int i = 0; i < 2000; i++)
        {
            media_engine_send_event(handle, Leave, []);
        }

        // More than one call shows that the exception thrown by the first did not end the
        // delivery.
        host.RunUntil(() => calls.Count > 1);
        media_engine_destroy(handle);
        int atDestroy = calls.Count;
        // Another engine comes and goes before the count is compared, so a late callback of the
        // first would show. Its handle also has to differ from the old one.
        nint next = media_engine_create([1]);
        media_engine_destroy(next);

        Assert.Equal((atDestroy, -1), (calls.Count, media_engine_send_event(handle, Leave, [])));
        Assert.All(calls, call => Assert.Equal((LeaveResult, 5, false), call));
        Assert.True(handle != 0 && next != handle);
    }

    [Fact]
    public void No_record_of_any_code_harms_the_engine()
    {
        using var host = new HeadlessHost();
        nint handle = media_engine_create([]);
        // A fixed seed gives the same records in each run, so a failure can be repeated.
        var random = new Random(5);
        foreach (EngineRequest request in Enum.GetValues<EngineRequest>().Append((EngineRequest)77))
        {
            for (int length = 0; length < 200; length += 3)
            {
                // About three bytes in four are zero and the others random. Lengths run from 0 to
                // 198 in steps of 3.
                byte[] record = [.. Enumerable.Range(0, length).Select(_ => (byte)(random.Next(4) == 0 ? random.Next(256) : 0))];
                media_engine_send_event(handle, (int)request, record);
                media_engine_get_event(handle, (int)request, record);
            }
        }

        // The engine still has to answer sensibly after all that: two bytes are too short for this
        // request.
        Assert.Equal(-1, media_engine_send_event(handle, UpdateUpload, [1, 2]));
        media_engine_destroy(handle);
        host.Step();
    }
}
