namespace Velto.Vision;

/// <summary>Small sums that the body, face and hand trackers share.</summary>
internal static class LandmarkMaths
{
    extension(Vector3 point)
    {
        /// <summary>The point's place in the picture, without its depth.</summary>
        public Vector2 Flat => new(point.X, point.Y);
    }

    public static float Sigmoid(float logit) => 1 / (1 + MathF.Exp(-logit));

    /// <summary>0 at <paramref name="from"/> and before it, 1 at <paramref name="to"/> and beyond.</summary>
    public static float Ramp(float value, float from, float to) => Math.Clamp((value - from) / (to - from), 0, 1);

    public static float DistanceOutside(Vector2 point, Vector2 pictureSize) =>
        Vector2.Distance(point, Vector2.Clamp(point, Vector2.Zero, pictureSize));

    public static Vector3 Middle(Vector3[] points, params int[] indices) =>
        indices.Aggregate(Vector3.Zero, (sum, index) => sum + points[index]) / indices.Length;

    /// <summary>How many pixels a metre takes, from the same limbs in the picture and in a network's metric output.</summary>
    public static float PixelsPerMetre(Vector3[] pixels, Vector3[] metres, (int From, int To)[] limbs)
    {
        float Length(Vector3[] points) => limbs.Sum(limb => Vector2.Distance(points[limb.From].Flat, points[limb.To].Flat));
        return Length(pixels) / Math.Max(Length(metres), 1e-3f);
    }
}
