using LiteNetLib;

namespace Velto.Media;

/// <summary>The sending side of a link. Safe on any thread.</summary>
public sealed class LinkPeer(NetPeer peer)
{
    /// <summary>A picture that had to queue behind more than this would arrive too late to be of use.</summary>
    private const int MaxPicturesUnderWay = 2;

    private int _picturesUnderWay;

    public bool HasRoomForPicture => Volatile.Read(ref _picturesUnderWay) < MaxPicturesUnderWay;

    /// <summary>Sound may be lost and a late picture is dropped; everything else arrives whole and in order.</summary>
    public void Send(LinkMessage message)
    {
        switch (message.Kind)
        {
            case LinkMessageKind.Picture when !HasRoomForPicture:
                return;
            case LinkMessageKind.Picture:
                peer.SendWithDeliveryEvent(message.ToBytes(), DeliveryMethod.ReliableOrdered, this);
                Interlocked.Increment(ref _picturesUnderWay);
                break;
            case LinkMessageKind.Sound:
                peer.Send(message.ToBytes(), DeliveryMethod.Sequenced);
                break;
            default:
                peer.Send(message.ToBytes(), DeliveryMethod.ReliableOrdered);
                break;
        }

        // Otherwise the message would wait for the socket's next tick.
        peer.NetManager.TriggerUpdate();
    }

    public void Close() => peer.Disconnect();

    internal void OnPictureDelivered() => Interlocked.Decrement(ref _picturesUnderWay);
}
