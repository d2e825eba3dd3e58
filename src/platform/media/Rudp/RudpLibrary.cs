/*
 * Offers the engines as flat functions that take a handle. Engines maps each handle to its
 * RudpEngine, and With looks it up and runs one action on it. The plain and _ex forms forward to
 * each other, so both set the same receiver and share the same behavior. Joining and leaving are
 * only queued: 0 means that the request was accepted, and the outcome comes through the event
 * callback.
 */
namespace Velto.Media;

public delegate void RudpMessageCallback(ReadOnlySpan<byte> msg, ulong uid, nint context);

public delegate void RudpMessageCallbackEx(int type, ReadOnlySpan<byte> msg, ulong uid, nint context);

public delegate void RudpEventCallback(int type, ReadOnlySpan<byte> msg, int result, nint context);

/// <summary>The entry points of the reliable-UDP library. Results are 0, or -1 for an unknown handle or a refused request.</summary>
public static class RudpLibrary
{
    private const int Failed = -1;

    private static readonly HandleTable<RudpEngine> Engines = new();

    /// <summary>
    /// Shared by all engines and read each time a status is raised, so a change also reaches
    /// engines that already exist.
    /// </summary>
    internal static Action<int>? StatusCallback { get; private set; }

    /// <summary>
    /// The engine gets its own copy of the struct, so later changes to the caller's config have no
    /// effect on it.
    /// </summary>
    public static nint rudp_engine_create(in RUDPConfig config) => Engines.Add(new RudpEngine(config));

    /// <summary>
    /// Wraps the callback to leave out the type. It takes the same place as one registered through
    /// the _ex form, and the later registration wins.
    /// </summary>
    public static int rudp_engine_register_msg_callback(nint handle, RudpMessageCallback callback, nint context) =>
        rudp_engine_register_msg_callback_ex(handle, (_, msg, uid, given) => callback(msg, uid, given), context);

    public static int rudp_engine_register_event_callback(nint handle, RudpEventCallback callback, nint context) =>
        With(handle, engine => engine.EventReceiver = (type, msg, result) => callback((int)type, msg, result, context));

    /// <summary>
    /// A null token makes the engine use the one from its config.
    /// </summary>
    public static int rudp_engine_join_channel(nint handle, ulong uid, string? channelId) =>
        rudp_engine_join_channel_with_token_ex(handle, null, uid, channelId);

    public static int rudp_engine_leave_channel(nint handle) => With(handle, engine => engine.Leave());

    /// <summary>
    /// An unknown handle gives null, which is not true, so it ends in -1 just like a refused
    /// message.
    /// </summary>
    public static int rudp_engine_send(nint handle, ReadOnlySpan<byte> data) => Engines[handle]?.Send(data) == true ? 0 : Failed;

    public static int rudp_engine_destroy(nint handle)
    {
        // The handle is taken out of the table before the engine is destroyed, so no new call can
        // reach an engine that is shutting down.
        RudpEngine? engine = Engines.Remove(handle);
        engine?.Destroy();
        return engine is null ? Failed : 0;
    }

    public static nint rudp_engine_create_ex(in RUDPConfig config) => rudp_engine_create(config);

    /// <summary>
    /// The type passed on is MsgData every time, because joins, leaves and status go to the event
    /// callback.
    /// </summary>
    public static int rudp_engine_register_msg_callback_ex(nint handle, RudpMessageCallbackEx callback, nint context) =>
        With(handle, engine => engine.MessageReceiver = (msg, uid) => callback((int)MsgType.MsgData, msg.Span, uid, context));

    public static int rudp_engine_register_event_callback_ex(nint handle, RudpEventCallback callback, nint context) =>
        rudp_engine_register_event_callback(handle, callback, context);

    public static int rudp_engine_join_channel_ex(nint handle, ulong uid, string? channelId) =>
        rudp_engine_join_channel(handle, uid, channelId);

    /// <summary>
    /// The other join functions end up here. A missing channel name is refused before the handle is
    /// looked up.
    /// </summary>
    public static int rudp_engine_join_channel_with_token_ex(nint handle, string? token, ulong uid, string? channelId) =>
        string.IsNullOrEmpty(channelId) ? Failed : With(handle, engine => engine.Join(token, uid, channelId));

    public static int rudp_engine_leave_channel_ex(nint handle) => rudp_engine_leave_channel(handle);

    public static int rudp_engine_send_ex(nint handle, ReadOnlySpan<byte> data) => rudp_engine_send(handle, data);

    public static int rudp_engine_destroy_ex(nint handle) => rudp_engine_destroy(handle);

    /// <summary>The one callback of the process that hears the link status of every engine.</summary>
    public static int TamSoriMsgRegisterConnStatusCallback(Action<int>? callback)
    {
        // Null turns the callback off.
        StatusCallback = callback;
        return 0;
    }

    /// <summary>
    /// Runs the action on the caller's thread. The 0 says only that the handle was known.
    /// </summary>
    private static int With(nint handle, Action<RudpEngine> action)
    {
        if (Engines[handle] is not { } engine)
        {
            return Failed;
        }

        action(engine);
        return 0;
    }
}
