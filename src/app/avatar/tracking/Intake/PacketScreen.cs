namespace Velto.Drive;

/// <summary>Empties the parts of a packet that are too short or hold impossible numbers, before they can poison a filter.</summary>
internal static class PacketScreen
{
    // Coordinates are metres or picture sizes and shapes are fractions. Far larger values overflow when the solvers square them.
    private const float LargestValue = 1000;

    public static void EmptyUnusableParts(RudpToVeltoAdapter packet)
    {
        if (packet.pose.landmarks.Count < VeltoDriveData.Pose.PointCount || !AreSound(packet.pose.landmarks))
        {
            packet.pose.landmarks.Clear();
        }

        if (!IsUsable(packet.face))
        {
            packet.face.blendshapes.Clear();
        }

        foreach (RudpToVeltoAdapter.Hand hand in (ReadOnlySpan<RudpToVeltoAdapter.Hand>)[packet.leftHand, packet.rightHand])
        {
            if (!AreSound(hand.landmarks))
            {
                hand.landmarks.Clear();
            }
        }

        while (packet.featuresData.Count is > 0 and < VeltoDriveData.FeatureCount)
        {
            packet.featuresData.Add(0);
        }
    }

    /// <summary>False for NaN too.</summary>
    public static bool IsSound(float value) => MathF.Abs(value) <= LargestValue;

    private static bool IsUsable(RudpToVeltoAdapter.Face face) =>
        face is { landmarks.Count: >= VeltoDriveData.Face.HeadPointCount, blendshapes.Count: >= BsIndex.MinimumCount }
        && AreSound(face.landmarks)
        && face.blendshapes.TrueForAll(IsSound);

    private static bool AreSound(List<Landmark> points) =>
        points.TrueForAll(point => IsSound(point.x) && IsSound(point.y) && IsSound(point.z) && IsSound(point.visibility));
}
