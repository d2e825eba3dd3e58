using Velto.Drive;

namespace Velto.Bench;

/// <summary>The hands that a drive packet carries, read the way the client reads them.</summary>
internal static class PacketHands
{
    private static readonly int[] PalmPoints = [0, 5, 17];

    /// <summary>Each hand as fractions of the picture, with the gesture code of its side.</summary>
    public static SentHand[] Of(byte[] packet)
    {
        var parsed = new RudpToVeltoAdapter(packet);
        List<Landmark>[] hands = [parsed.leftHand.landmarks, parsed.rightHand.landmarks];
        return [.. hands.Select((points, side) => (points, side)).Where(hand => hand.points.Count > 0).Select(hand => Sent(hand.points, Code(parsed, hand.side)))];
    }

    private static SentHand Sent(List<Landmark> points, int code)
    {
        Vector2[] flat = [.. points.Select(point => new Vector2(point.x, point.y))];
        Vector2 palm = PalmPoints.Aggregate(Vector2.Zero, (sum, i) => sum + flat[i]) / PalmPoints.Length;
        return new SentHand(palm, flat.Aggregate(Vector2.Min), flat.Aggregate(Vector2.Max), code);
    }

    /// <summary>The first two features are the left and the right hand's gesture codes.</summary>
    private static int Code(RudpToVeltoAdapter packet, int side) => packet.featuresData.Count > side ? (int)MathF.Round(packet.featuresData[side]) : 0;
}
