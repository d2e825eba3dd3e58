namespace Velto.Drive;

/// <summary>Remembers where each joint of one arm last was while free, and keeps it there during a collision.</summary>
internal sealed class ArmHold(BodySide side)
{
    private readonly HumanoidBone[] _inwards = [side.Hand, side.LowerArm, side.UpperArm];
    private readonly Quaternion[] _beforeCollision = [Quaternion.Identity, Quaternion.Identity, Quaternion.Identity];

    /// <summary>A segment that collides in the key holds itself and every joint between it and the shoulder.</summary>
    public void Apply(Pose pose, Pose key)
    {
        bool isHeld = false;
        for (int i = 0; i < _inwards.Length; i++)
        {
            isHeld |= key.CollisionOf(_inwards[i]);
            if (isHeld)
            {
                pose[_inwards[i]] = _beforeCollision[i];
            }
            else
            {
                _beforeCollision[i] = pose[_inwards[i]];
            }
        }
    }
}
