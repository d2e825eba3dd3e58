/*
 * Keeps one main channel and any number of further ones, which are told apart by channel and uid.
 * Handle turns each request into an action and posts it to the worker, where the sessions are
 * created, changed and closed. The mutes of the main channel are held here and copied into its
 * session, while a further channel's live only in its own stream choices.
 */
using System.Collections.Concurrent;
using System.Drawing;
using System.Globalization;

namespace Velto.Media;

/// <summary>
/// An engine's main channel and its further ones. Requests are read on the caller's thread and carried out on the worker.
/// </summary>
internal sealed class ChannelSet(WorkerThread worker, Subscriptions subscriptions, RemoteMedia remoteMedia)
{
    private const int MediaTypeVideo = 1;
    private const int MediaTypeAudio = 2;

    private readonly ConcurrentDictionary<(string Channel, long Uid), ChannelSession> _further = new();
    private volatile ChannelSession? _main;

    // These outlast a join, so that they can be set before it.
    private bool _ownAudioMuted;
    private bool _remoteAudioMuted;
    private bool _remoteVideoMuted;

    public ChannelSession? Main => _main;

    /// <summary>The size at which the main channel's pictures are coded; empty leaves each as it is.</summary>
    public Size EncodeSize { get; private set; }

    /// <summary>A key is the channel id followed by the local uid.</summary>
    public ChannelSession? Find(string key) =>
        _further.Values.FirstOrDefault(one => key == one.Member.Channel + one.Member.Uid.ToString(CultureInfo.InvariantCulture));

    /// <summary>False when the request is not about channels.</summary>
    public bool Handle(EngineRequest request, ref RecordReader reader)
    {
        // The arms read their fields now, and the actions they return hold only the values read. A
        // ref parameter cannot be captured by a lambda, so no reading can move into the actions.
        Action? work = request switch
        {
            EngineRequest.UpdateUpload => Configure(UploadRecord.Read(ref reader)),
            EngineRequest.Join => Join(UploadRecord.Read(ref reader)),
            EngineRequest.Leave => Leave,
            EngineRequest.Signalling => Signal(reader.Text(), reader.Text()),
            EngineRequest.MuteRemote => MuteRemote(reader.Int(), reader.Bool()),
            EngineRequest.MuteMainAudio => MuteOwnAudio(ref reader),
            EngineRequest.JoinFurther => JoinFurther(FurtherJoinRecord.Read(ref reader)),
            EngineRequest.LeaveFurther => LeaveFurther((reader.Text(), reader.Long())),
            >= EngineRequest.MuteOwnVideo and <= EngineRequest.MuteAllAudio => Mute(request, reader.Bool(), (reader.Text(), reader.Long())),
            >= EngineRequest.SubscribeAudio and <= EngineRequest.UnsubscribeVideo =>
                Choose(request, reader.Long(), (reader.Text(), reader.Long())),
            _ => null,
        };
        // For a known request the result is the one that Post gives; it does not tell whether the
        // action succeeded.
        return work is not null && worker.Post(work);
    }

    /// <summary>
    /// Unlike Leave, this raises no leave results, and the sessions stay in their places.
    /// </summary>
    public void CloseAll()
    {
        _main?.Close();
        foreach (ChannelSession session in _further.Values)
        {
            session.Close();
        }
    }

    private Action Configure(UploadRecord upload) => () => EncodeSize = upload.EncodeSize;

    private Action Join(UploadRecord upload) => () =>
    {
        // A second join replaces the first channel without a leave result for it.
        _main?.Close();
        EncodeSize = upload.EncodeSize;
        _main = new ChannelSession(worker, subscriptions, remoteMedia, upload.Member, upload.Token, isMain: true)
        {
            Video = new StreamChoice(upload.SendsVideo, takesEveryone: true),
            Audio = new StreamChoice(upload.SendsAudio, takesEveryone: true),
        };
        // A new session knows nothing of mutes set earlier, so they are applied before it opens.
        ApplyMainMutes();
        _main.Open(upload.Server);
    };

    private void Leave()
    {
        if (_main is { } main)
        {
            // Cleared first, so that Main is already null when the leave result is raised.
            _main = null;
            main.Leave();
        }
        else
        {
            // Leaving without a channel is still answered, with uid 0 and an empty channel name.
            subscriptions.RaiseEvent(EngineEvent.LeaveResult, ChannelSession.ResultRecord(0, 0, "not joined", ""));
        }
    }

    private Action Signal(string command, string text) => () => _main?.OnSignalling(command, text);

    private Action MuteRemote(int mediaType, bool muted) => () =>
    {
        // A media type other than these two changes neither flag.
        _remoteVideoMuted = mediaType == MediaTypeVideo ? muted : _remoteVideoMuted;
        _remoteAudioMuted = mediaType == MediaTypeAudio ? muted : _remoteAudioMuted;
        ApplyMainMutes();
    };

    private Action MuteOwnAudio(ref RecordReader reader)
    {
        (_, bool muted) = (reader.Int(), reader.Bool());
        // Only the flag is carried into the action; the number before it is read just to get past
        // it.
        return () =>
        {
            _ownAudioMuted = muted;
            ApplyMainMutes();
        };
    }

    /// <summary>
    /// Copies all three flags at once, so it has to follow each change of a flag and each new main
    /// session. Without a main channel it does nothing, and the flags wait for the next join.
    /// </summary>
    private void ApplyMainMutes()
    {
        if (_main is { } main)
        {
            (main.Audio.OwnMuted, main.Audio.OthersMuted, main.Video.OthersMuted) = (_ownAudioMuted, _remoteAudioMuted, _remoteVideoMuted);
        }
    }

    private Action JoinFurther(FurtherJoinRecord join) => () =>
    {
        var session = new ChannelSession(worker, subscriptions, remoteMedia, join.Member, join.Token, isMain: false)
        {
            Video = join.Video,
            Audio = join.Audio,
        };
        (string, long) key = (join.Member.Channel, join.Member.Uid);
        // Joining again with the same channel and uid closes the earlier session, without a leave
        // result, before the new one takes its key.
        _further.GetValueOrDefault(key)?.Close();
        _further[key] = session;
        session.Open(MediaSettings.SignalServer);
    };

    private Action LeaveFurther((string Channel, long Uid) key) => () =>
    {
        if (_further.TryRemove(key, out ChannelSession? session))
        {
            session.Leave();
        }
        else
        {
            // An unknown channel gets a leave result as well, addressed by the key from the
            // request.
            byte[] record = ChannelSession.ResultRecord(0, key.Uid, "not joined", key.Channel);
            subscriptions.RaiseChannelEvent(new ChannelMember(0, key.Channel, key.Uid), EngineEvent.LeaveResult, record);
        }
    };

    private Action Mute(EngineRequest request, bool muted, (string, long) key) => WithFurther(key, session =>
    {
        // Whatever is not one of the two video requests acts on the sound, so a request added to
        // the range in Handle would do so too.
        StreamChoice stream = request is EngineRequest.MuteOwnVideo or EngineRequest.MuteAllVideo ? session.Video : session.Audio;
        if (request is EngineRequest.MuteOwnVideo or EngineRequest.MuteOwnAudio)
        {
            // Own is what this side sends; the other branch is what it takes from everyone else.
            stream.OwnMuted = muted;
        }
        else
        {
            stream.OthersMuted = muted;
        }
    });

    private Action Choose(EngineRequest request, long uid, (string, long) key) => WithFurther(key, session =>
    {
        StreamChoice stream = request is EngineRequest.SubscribeVideo or EngineRequest.UnsubscribeVideo ? session.Video : session.Audio;
        stream.Choose(uid, takes: request is EngineRequest.SubscribeVideo or EngineRequest.SubscribeAudio);
    });

    /// <summary>
    /// The session is looked up when the action runs, not when the request is read. An unknown key
    /// is passed over without an event, although Handle may have returned true.
    /// </summary>
    private Action WithFurther((string, long) key, Action<ChannelSession> action) => () =>
    {
        if (_further.TryGetValue(key, out ChannelSession? session))
        {
            action(session);
        }
    };
}
