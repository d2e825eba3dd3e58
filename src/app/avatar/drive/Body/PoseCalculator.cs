namespace Velto.Drive;

/// <summary>A solver that turns a rig's body bones after drive frames and writes the result into poses.</summary>
public interface PoseCalculator
{
    void InitializeBody(Animator rig, AvatarControllerParams controllerParams);

    void SetControllerParams(AvatarControllerParams controllerParams);

    void Calculate(VeltoDriveData data, Pose pose);

    /// <summary>Writes the rest pose.</summary>
    void Reload(Pose pose);

    void Sit(Pose pose);

    void Stand(Pose pose);

    /// <summary>Logs the arms' present angles, for authoring preset poses.</summary>
    void SaveArmsBones();
}
