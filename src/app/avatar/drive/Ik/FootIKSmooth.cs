/*
 * Casts a ray down at each foot and sets the foot's goal to the ground it hits. OnStart subscribes
 * PlaceFeet to the Pass event of FootGoals, and each pass then sets position, rotation and weights
 * for both feet. Where there is no ground in reach, the weights go to zero and the foot is left to
 * the animation.
 */
namespace Velto.Drive;

/// <summary>Keeps the feet of an animated avatar on the ground below them, and turns them to its slope.</summary>
public sealed class FootIKSmooth : Component
{
    public bool IkActive;
    public float WeightPositionRight = 1;
    public float WeightRotationRight;
    public float WeightPositionLeft = 1;
    public float WeightRotationLeft;

    /// <summary>From the ground to the ankle.</summary>
    public Vector3 offsetFoot;

    /// <summary>The layers that count as ground.</summary>
    public int RayMask;

    private FootGoals? anim;

    protected override void OnStart()
    {
        anim = Owner.GetOrAdd<FootGoals>();
        anim.Pass += PlaceFeet;
    }

    protected override void OnDisable()
    {
        // Null when the component is disabled before it has started. Otherwise this lets go of the
        // feet, as Place zeroes the weights once IsRunning is false.
        if (anim is not null)
        {
            PlaceFeet();
        }
    }

    private void PlaceFeet()
    {
        Place(anim![HumanoidBone.RightFoot], WeightPositionRight, WeightRotationRight);
        Place(anim[HumanoidBone.LeftFoot], WeightPositionLeft, WeightRotationLeft);
    }

    private void Place(IkGoal foot, float positionWeight, float rotationWeight)
    {
        // The ray starts 1 above the foot and is 1.2 long, so it reaches 0.2 below it. A foot at
        // height 0.3 finds ground down to 0.1.
        if (!IkActive || !IsRunning || RayHit.Cast(new Ray(foot.Position + Vector3.Up, Vector3.Down), 1.2f, RayMask) is not { } hit)
        {
            foot.PositionWeight = foot.RotationWeight = 0;
            return;
        }

        (foot.Position, foot.PositionWeight, foot.RotationWeight) = (hit.Point + offsetFoot, positionWeight, rotationWeight);
        if (rotationWeight > 0)
        {
            foot.Rotation = Quaternion.LookRotation(Vector3.ProjectOnPlane(Transform.Forward, hit.Normal), hit.Normal);
        }
    }
}
