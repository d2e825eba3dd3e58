/*
 * Keeps at most one callback for each kind of stream and calls it with the context given at
 * subscription. Each Raise method wraps its arguments in a lambda for Call, which looks up the
 * subscription and runs the lambda inside the gate, on the raising thread. So a raise returns
 * after its callback has ended, and does nothing when there is no subscriber or the gate is
 * closed.
 */
using System.Collections.Concurrent;
using System.Text;

namespace Velto.Media;

/// <summary>The one callback of each kind that an engine's user has subscribed, and the way to call it.</summary>
internal sealed class Subscriptions(CallbackGate gate)
{
    /// <summary>
    /// Callback and context are stored as one value, so a raise never pairs one subscription's
    /// callback with another's context.
    /// </summary>
    private readonly ConcurrentDictionary<StreamKind, (Delegate Callback, nint Context)> _callbacks = new();

    /// <summary>
    /// Replaces an earlier callback of the same kind. The delegate must be of the type that the
    /// kind's Raise method names, or the cast in Call fails.
    /// </summary>
    public void Set(StreamKind kind, Delegate callback, nint context) => _callbacks[kind] = (callback, context);

    public void Remove(StreamKind kind) => _callbacks.TryRemove(kind, out _);

    public bool Has(StreamKind kind) => _callbacks.ContainsKey(kind);

    public void RaiseEvent(EngineEvent code, byte[] record) =>
        Call<MediaEventCallback>(StreamKind.Events, (callback, context) => callback((int)code, record, context));

    public void RaiseChannelEvent(ChannelMember local, EngineEvent code, byte[] record) =>
        Call<MediaEventCallbackEx>(
            StreamKind.ChannelEvents, (callback, context) => callback((int)code, record, NameOf(local), (ulong)local.Uid, context));

    /// <summary>
    /// Takes memory and not a span, because a lambda cannot capture a span; the span is made inside
    /// the call.
    /// </summary>
    public void RaiseVideo(StreamKind kind, ReadOnlyMemory<byte> frame, int width, int height, int format) =>
        Call<MediaVideoCallback>(kind, (callback, context) => callback(frame.Span, width, height, format, context));

    public void RaiseChannelVideo(ChannelMember local, long uid, ReadOnlyMemory<byte> i420, int width, int height) =>
        Call<MediaVideoCallbackEx>(
            StreamKind.ChannelVideo,
            (callback, context) =>
                callback(i420.Span, width, height, (int)PixelCode.I420, NameOf(local), (ulong)uid, (ulong)local.Uid, context));

    /// <summary>
    /// The sound is announced as one channel at the fixed rate. The callback's bool is discarded;
    /// its effect is what it leaves in the array.
    /// </summary>
    public void RaiseAudio(StreamKind kind, byte[] pcm, int pts) =>
        Call<MediaAudioCallback>(kind, (callback, context) => callback(pcm, pts, Pcm.SampleRate, 1, context));

    public void RaiseChannelAudio(ChannelMember local, long uid, byte[] pcm, int pts) =>
        Call<MediaAudioCallbackEx>(
            StreamKind.ChannelAudio, (callback, context) => callback(pcm, pts, Pcm.SampleRate, 1, NameOf(local), (ulong)uid, context));

    /// <summary>
    /// UTF-8 without a closing zero. It is called inside the lambdas, so a raise without a
    /// subscriber encodes nothing.
    /// </summary>
    private static byte[] NameOf(ChannelMember member) => Encoding.UTF8.GetBytes(member.Channel);

    private void Call<T>(StreamKind kind, Action<T, nint> call) where T : Delegate
    {
        if (_callbacks.TryGetValue(kind, out (Delegate Callback, nint Context) subscription))
        {
            gate.Invoke(() => call((T)subscription.Callback, subscription.Context));
        }
    }
}
