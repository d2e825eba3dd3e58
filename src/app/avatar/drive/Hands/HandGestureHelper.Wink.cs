/*
 * Shows a short-lived effect object at the hands of the leading avatar when a heart gesture is
 * asked for. GetResult and GetReference call StartWink, which hands the LoadWink routine to the
 * running application. The routine waits one second, places the object, keeps it for three seconds
 * and destroys it. The flag _showWink spans that run, so a gesture held over many calls does not
 * start the effect afresh each time.
 */
using System.Collections;
using static Velto.Engine.HumanoidBone;

namespace Velto.Drive;

// The little effect that a heart gesture brings forth.
public static partial class HandGestureHelper
{
    public const int WinkBothHands = 0, WinkLeftHand = 1, WinkRightHand = 2;

    private const string WinkName = "wink";
    private const float WinkDelaySeconds = 1;
    private const float WinkSeconds = 3;

    private static bool _showWink;

    private static string WinkPath => Application.ResourceFolder + "/SpecialExpression/" + WinkName;

    /// <summary>Shows the effect at the leader's hands, unless they hold a prop.</summary>
    public static IEnumerator LoadWink(int type)
    {
        // A two-hand effect is blocked by a prop in either hand, a one-hand effect only by a prop
        // in its own hand.
        bool isInTheWay = CurrentHandle is { } prop
            && ((type != WinkRightHand && prop.IsUseLeft) || (type != WinkLeftHand && prop.IsUseRight));
        if (isInTheWay || VeltoDriveManager.GetAvatarAnimator() is not { IsAlive: true } rig)
        {
            yield break;
        }

        SceneObject? wink = null;
        // Set only after the early exit, which lies outside the try and so would never clear it.
        _showWink = true;
        try
        {
            yield return Wait.Seconds(WinkDelaySeconds);
            // The avatar may have gone during the delay.
            if (rig.IsAlive)
            {
                wink = ItemPackage.Make(ItemPackage.Template(WinkPath, WinkName));
                wink?.Transform.SetPositionAndRotation(WinkPlace(rig, type), Quaternion.Identity);
                yield return Wait.Seconds(WinkSeconds);
            }
        }
        finally
        {
            // Also reached when the routine is stopped, as it is at a login and when the scene is loaded again.
            wink?.DestroyNow();
            _showWink = false;
        }
    }

    private static void StartWink(int type)
    {
        if (!_showWink && ApplicationRuntime.GetContext() is { IsRunning: true } runtime)
        {
            runtime.StartRoutine(LoadWink(type));
        }
    }

    private static Vector3 WinkPlace(Animator rig, int type)
    {
        (HumanoidBone first, HumanoidBone second, HumanoidBone withoutFingers) = type switch
        {
            WinkLeftHand => (LeftThumbProximal, LeftIndexProximal, LeftHand),
            WinkRightHand => (RightThumbProximal, RightIndexProximal, RightHand),
            _ => (LeftHand, RightHand, LeftHand),
        };
        return (PlaceOf(first) + PlaceOf(second)) / 2;

        // Without a thumb or index bone the hand bone stands in, so a rig without fingers gets the
        // effect at the wrist.
        Vector3 PlaceOf(HumanoidBone bone) => (rig.GetBone(bone) ?? rig.GetBone(withoutFingers)!).Position;
    }
}
