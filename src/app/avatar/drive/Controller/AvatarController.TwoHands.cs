namespace Velto.Drive;

// Inverse kinematics for gestures of both hands. An avatar has it only if it was switched on when the avatar was made.
public sealed partial class AvatarController
{
    private IKController? _ikController;
    private bool bEnterIKControl;

    private void CreateIk()
    {
        if (_controllerParams.Body.IsOpenIk)
        {
            _ikController = new IKController(new IKOptions());

            // The solver turns the control rig after the runtime's step, which has to carry that over to the skin again.
            _ikController.Solved += StepVrmRuntime;
        }
    }

    private void BindIk(SceneObject model)
    {
        _ikController?.SetTargetAvatar(model);
        bEnterIKControl = false;
    }

    private void DriveIk(Pose pose)
    {
        if (bEnterIKControl != pose.isDoubleHandsGesture())
        {
            bEnterIKControl = !bEnterIKControl;
            _ikController?.EnableIK(bEnterIKControl);
        }

        if (bEnterIKControl)
        {
            _ikController?.DriveDoubleHandGesture(pose);
        }
    }
}
