using V3 = System.Numerics.Vector3;

namespace Velto.Testing;

/// <summary>Where a made hand goes in a picture, in pixels.</summary>
/// <param name="Lean">Degrees the forearm leans from straight up towards the picture's right.</param>
/// <param name="ThumbLeft">Whether the thumb of a palm facing the camera is towards the picture's left, as on a hand at the picture's right.</param>
public readonly record struct HandPlace(Vector2 Wrist, float PalmLength, float Lean, bool ThumbLeft);

/// <summary>
/// Draws a <see cref="HandModel"/> into a picture by marching rays from the camera to its skin, lit from above and in front,
/// with the shade that skin gets in the folds between fingers. Two by two rays a pixel soften its edge.
/// </summary>
public static class HandPainter
{
    private const int MaxSteps = 90;
    private static readonly V3 ToLight = V3.Normalize(new V3(-0.3f, -0.6f, -0.75f));
    private static readonly float[] Offsets = [0.25f, 0.75f];

    /// <summary>Where a point of the hand, in palm lengths, falls in the picture, its depth in pixels.</summary>
    public static V3 ToPicture(V3 point, HandPlace place, HandPose pose)
    {
        (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(pose.Yaw));
        point = new V3((point.X * cos) - (point.Z * sin), point.Y, (point.X * sin) + (point.Z * cos));
        point = Turned(point, pose.Roll);
        point = place.ThumbLeft ? point with { X = -point.X } : point;
        point = Turned(point, place.Lean) * place.PalmLength;
        return point + new V3(place.Wrist.X, place.Wrist.Y, 0);
    }

    public static void Paint(VideoPicture picture, HandModel model, HandPlace place, V3 skin)
    {
        HandPose pose = model.Pose;
        Bone[] bones =
        [
            HandModel.Wrist.Moved(point => ToPicture(point, place, HandPose.Unbent), place.PalmLength),
            .. model.Bones.Select(bone => bone.Moved(point => ToPicture(point, place, pose), place.PalmLength)),
        ];
        (V3 low, V3 high) = Bounds(bones);
        for (int y = Math.Max(0, (int)low.Y); y < Math.Min(picture.Height, (int)high.Y + 1); y++)
        {
            for (int x = Math.Max(0, (int)low.X); x < Math.Min(picture.Width, (int)high.X + 1); x++)
            {
                (V3 colour, float cover) = Pixel(bones, x, y, low.Z, high.Z, skin, place.PalmLength);
                int at = (y * picture.Width + x) * 4;
                for (int channel = 0; channel < 3 && cover > 0; channel++)
                {
                    picture.Rgba[at + channel] = (byte)Math.Clamp(MathF.Round(colour[channel] * cover + picture.Rgba[at + channel] * (1 - cover)), 0, 255);
                }
            }
        }
    }

    private static (V3 Colour, float Cover) Pixel(Bone[] bones, int x, int y, float near, float far, V3 skin, float scale)
    {
        V3 sum = V3.Zero;
        int hits = 0;
        foreach (float dy in Offsets)
        {
            foreach (float dx in Offsets)
            {
                if (March(bones, new V3(x + dx, y + dy, near), far) is { } hit)
                {
                    sum += Shade(bones, hit, skin, scale);
                    hits++;
                }
            }
        }

        return hits == 0 ? (V3.Zero, 0) : (sum / hits, hits / 4f);
    }

    private static V3? March(Bone[] bones, V3 point, float far)
    {
        for (int step = 0; step < MaxSteps && point.Z < far; step++)
        {
            float distance = Distance(bones, point);
            if (distance < 0.05f)
            {
                return point;
            }

            point.Z += distance;
        }

        return null;
    }

    /// <summary>Soft diffuse light that wraps a little round the edges, darkened in folds, with a faint sheen.</summary>
    private static V3 Shade(Bone[] bones, V3 point, V3 skin, float scale)
    {
        V3 normal = Normal(bones, point);
        float diffuse = MathF.Max(0, (V3.Dot(normal, ToLight) + 0.35f) / 1.35f);
        float fold = Occlusion(bones, point, normal, scale * 0.05f);
        float sheen = MathF.Pow(MathF.Max(0, V3.Dot(V3.Normalize(ToLight - V3.UnitZ), normal)), 24) * 0.12f;
        V3 deep = skin * new V3(0.75f, 0.5f, 0.45f);
        V3 lit = V3.Lerp(deep, skin, diffuse) * (0.45f + 0.65f * diffuse);
        return (lit * fold) + new V3(255 * sheen);
    }

    private static V3 Normal(Bone[] bones, V3 point)
    {
        const float h = 0.3f;
        V3 gradient = new(
            Distance(bones, point + new V3(h, 0, 0)) - Distance(bones, point - new V3(h, 0, 0)),
            Distance(bones, point + new V3(0, h, 0)) - Distance(bones, point - new V3(0, h, 0)),
            Distance(bones, point + new V3(0, 0, h)) - Distance(bones, point - new V3(0, 0, h)));
        return V3.Normalize(gradient);
    }

    private static float Occlusion(Bone[] bones, V3 point, V3 normal, float step)
    {
        float dark = 0;
        for (int i = 1; i <= 4; i++)
        {
            dark += (i * step - Distance(bones, point + normal * (i * step))) / (i * step) / (1 << i);
        }

        return Math.Clamp(1 - dark, 0.55f, 1);
    }

    /// <summary>The nearest skin, the bones joined smoothly so that they read as one hand.</summary>
    private static float Distance(Bone[] bones, V3 point)
    {
        float distance = float.MaxValue;
        foreach (Bone bone in bones)
        {
            float other = bone.Distance(point);
            float h = Math.Clamp(0.5f + (0.5f * (distance - other) / bone.Blend), 0, 1);
            distance = distance == float.MaxValue ? other : float.Lerp(distance, other, h) - (bone.Blend * h * (1 - h));
        }

        return distance;
    }

    private static (V3 Low, V3 High) Bounds(Bone[] bones)
    {
        V3 low = new(float.MaxValue), high = new(float.MinValue);
        foreach (Bone bone in bones)
        {
            low = V3.Min(low, V3.Min(bone.From, bone.To) - new V3(bone.Radius + 2));
            high = V3.Max(high, V3.Max(bone.From, bone.To) + new V3(bone.Radius + 2));
        }

        return (low, high);
    }

    private static V3 Turned(V3 point, float degrees)
    {
        (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new V3((point.X * cos) - (point.Y * sin), (point.X * sin) + (point.Y * cos), point.Z);
    }
}
