/*
 * Blends two face records slot by slot for the pacing base class, which passes an elapsed time
 * below a length above zero.
 */
namespace Velto.Drive;

/// <summary>Paces face records, blending every value linearly.</summary>
public sealed class BsFrameInterpolation(AvatarControllerParams controllerParams) : FrameInterpolation<BsDriveData>(controllerParams)
{
    protected override BsDriveData Blend(BsDriveData start, BsDriveData end, float elapsed, float length)
    {
        BsDriveData record = BsDriveData.CreateInterpolationData(start, elapsed);
        // The copy gives the record its own array; slots that only the end key has keep the end's
        // value.
        record.BlendShapes = [.. end.BlendShapes];
        for (int slot = 0; slot < Math.Min(start.BlendShapes.Length, end.BlendShapes.Length); slot++)
        {
            record.BlendShapes[slot] = MathVeltoUtils.Remap(elapsed, 0, length, start.BlendShapes[slot], end.BlendShapes[slot]);
        }

        return record;
    }
}
