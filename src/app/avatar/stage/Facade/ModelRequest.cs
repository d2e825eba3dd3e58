using System.Runtime.CompilerServices;

namespace Velto.Drive;

/// <summary>
/// One wish for an avatar's model. Loads end in any order, and a slow one must not replace a model that was chosen later.
/// </summary>
internal sealed class ModelRequest
{
    private static readonly ConditionalWeakTable<AvatarController, StrongBox<int>> NewestAttached = [];
    private static int _count;

    private readonly int _number = ++_count;
    private readonly string _name;

    private ModelRequest(string name, AvatarController controller) => (_name, Controller) = (name, controller);

    public AvatarController Controller { get; }

    /// <summary>Null when no avatar has that name.</summary>
    public static ModelRequest? For(string? name) =>
        name is not null && AvatarDriveManager.GetController(name) is { } controller ? new ModelRequest(name, controller) : null;

    /// <summary>Makes the model the avatar's, or destroys it when it is no longer wanted or cannot be driven.</summary>
    public bool Attach(SceneObject model, bool isVelto, bool isFemale)
    {
        StrongBox<int> newest = NewestAttached.GetOrCreateValue(Controller);
        if (Controller.IsAlive && newest.Value < _number)
        {
            AvatarDriveManager.SetAvatarModel(_name, model, isInstance: true, isVelto, isFemale);
        }

        if (Controller.Model != model)
        {
            model.DestroyNow();
            return false;
        }

        // Models come in a T-pose, and tracking data may be a long time away.
        Controller.ShowRestPose();
        newest.Value = _number;
        return true;
    }
}
