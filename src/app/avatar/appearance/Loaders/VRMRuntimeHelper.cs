using Velto.Vrm;

namespace Velto.Drive;

/// <summary>Takes over a VRM model's frame step, so that it runs after the drive has posed the model.</summary>
public sealed class VRMRuntimeHelper
{
    private readonly VrmInstance? _instance;

    public VRMRuntimeHelper(SceneObject avatar)
    {
        _instance = avatar.Get<VrmInstance>();
        _instance?.StepsItself = false;
    }

    public void Process(bool updateControlRig, bool updateConstraint, bool updateLookAt, bool updateExpression) =>
        _instance?.Step(updateControlRig, updateConstraint, updateLookAt, updateExpression);
}
