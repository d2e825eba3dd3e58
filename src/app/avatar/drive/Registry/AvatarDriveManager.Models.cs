using Velto.Vrm;

namespace Velto.Drive;

// An avatar's model and its drive parameters.
public sealed partial class AvatarDriveManager
{
    /// <summary>Binds a loaded model, unless it was only downloaded. The name must be a registered one.</summary>
    public static void SetAvatarModel(string name, SceneObject model, bool isInstance, bool isVelto, bool isFemale)
    {
        if (!isInstance)
        {
            return;
        }

        AvatarController controller = Registered(name);
        bool isRealism = isVelto && model.Get<VrmInstance>() is null;
        if (isVelto)
        {
            OutfitController.GetInstance().Style = isRealism ? EAvatarStyle.REALISM : EAvatarStyle.CARTOON;
        }

        if (isRealism)
        {
            controller.SetTargetAvatarOfVelto(model, isFemale);
        }
        else
        {
            controller.SetTargetAvatariOS(model, isFemale);
        }

        if (name == GetContext()._leaderAvatarName)
        {
            SetCameraFollowAvatar(model);
        }
    }

    /// <summary>The avatar's hidden forward-kinematics rig.</summary>
    public static Animator? GetAvatarAnimator(string? name) => GetController(name)?.GetAvatarAnimator();

    public static void ChangeShader(string? name) => GetController(name)?.ChangeShader();

    /// <summary>For a name that is not registered, a fresh record that nothing reads.</summary>
    public static AvatarControllerParams GetControllerParams(string? name) => GetController(name)?.GetControllerParams() ?? new();

    public static void UpdateControllerParams(string? name) => GetController(name)?.SaveControllerParams();

    public static void AddShaderBreath(string? name, Color startColor, Color endColor, string materialsName) =>
        GetController(name)?.AddShaderBreath(startColor, endColor, materialsName);

    /// <summary>Frames the stage camera on the object's humanoid rig.</summary>
    public static void SetCameraFollowAvatar(SceneObject obj)
    {
        if (obj.Get<Animator>() is { HasValidRig: true } animator)
        {
            VeltoDriveManager.SetFollowAvatar(animator);
        }
        else
        {
            Log.Error($"{obj.Name} doesn't have valid avatar.");
        }
    }
}
