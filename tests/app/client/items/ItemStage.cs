/*
 * Sets up the shared scene for the item tests: it registers the built-in items, loads a model and
 * binds it to a driven avatar. The static helpers Hold, Wear, SitOn and Express look an item up by
 * name in KnapsackManager and pass it to VeltoDriveManager, so they need a living stage whose
 * constructor has filled the registry. CopyOf and Replace prepare damaged item folders on disk.
 * Bone and Find search the model bound at the time of the call.
 */
using Velto.Business.Knapsack;
using Velto.Drive;
using Velto.Vrm;

namespace Velto.Client.Tests;

/// <summary>A driven avatar with all the built-in items registered.</summary>
internal sealed class ItemStage : IDisposable
{
    /// <summary>
    /// Commands that take a leader must be given this name to reach the stage's avatar.
    /// </summary>
    public const string Leader = DrivenAvatar.Name;

    /// <param name="vrmFile">The girl unless given.</param>
    public ItemStage(string? vrmFile = null, bool isFemale = true)
    {
        // Setup comes before the loads that fill the registry. The model is bound last, once the
        // items are known.
        KnapsackManager.Setup();
        KnapsackManager.LoadTestHandHandlesRes();
        KnapsackManager.LoadTestAccessoriesRes();
        KnapsackManager.LoadTestBodyDependsRes();
        KnapsackManager.LoadTestPetRes();
        KnapsackManager.LoadTestSpecialExpressionRes();
        Bind(vrmFile ?? BuiltIn.Character("girl"), isFemale);
    }

    /// <summary>
    /// Created by its initialiser, before the constructor body runs. It brings the host, and
    /// disposing the stage disposes it.
    /// </summary>
    public DrivenAvatar Avatar { get; } = new(null);

    public HeadlessHost Host => Avatar.Host;

    /// <summary>
    /// Read anew on each use, so after another Bind it gives the new model. A bone fetched earlier
    /// still belongs to the old one.
    /// </summary>
    public SceneObject Model => Avatar.Controller.Model!;

    /// <summary>
    /// Side and lock are set on each call, so a lock from an earlier prop ends unless it is asked
    /// for again.
    /// </summary>
    public static void Hold(string prop, bool left, bool right, bool lockArm = false)
    {
        VeltoDriveManager.SetHandHandle(Leader, KnapsackManager.GetHandHandle(prop));
        VeltoDriveManager.SetHandHandleSide(Leader, left, right);
        VeltoDriveManager.SetHandHandleLockArm(Leader, lockArm);
    }

    public static void Wear(params string[] names) =>
        Array.ForEach(names, name => VeltoDriveManager.AddAccessories(KnapsackManager.GetAccessories(name)));

    /// <summary>
    /// Null takes the current body prop away.
    /// </summary>
    public static void SitOn(string? prop) =>
        VeltoDriveManager.SetBodyDependModel(Leader, prop is null ? null : KnapsackManager.GetBodyDependInfo(prop));

    public static void Express(string name)
    {
        // An unknown name gives null here, and the next line then fails the test.
        SpecialExpressionInfo info = KnapsackManager.GetSpecialExpression(name)!;
        VeltoDriveManager.PlayFaceExpression(info.ExpressionFile, info.VfxFile);
    }

    /// <summary>A copy of a built-in item's folder, for a test to damage.</summary>
    public static string CopyOf(string item, TempFolder into)
    {
        // The copy is named after the last part of the path: "HandHandle/radish" becomes "radish"
        // in the given folder.
        string copy = into.File(Path.GetFileName(item));
        Base.FileUtils.CopyDirectory(Path.Combine(ProjectFolders.Content, "resources", item), copy);
        return copy;
    }

    /// <summary>Gives a file other content; null deletes the file or folder.</summary>
    public static void Replace(string path, string? content)
    {
        // Parent folders are made first, so a file can be put where the item had none. Deleting a
        // file that does not exist does nothing, as long as its folder is there.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (content is not null)
        {
            File.WriteAllText(path, content);
        }
        else if (Directory.Exists(path))
        {
            Directory.Delete(path, recursive: true);
        }
        else
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// Can be called again on a running stage to change the model, which is how tests check what
    /// moves over to the next one.
    /// </summary>
    public void Bind(string vrmFile, bool isFemale = true)
    {
        SceneObject model = VrmImporter.Load(vrmFile).Owner;
        model.Transform.SetParent(Avatar.Controller.Transform);
        VeltoDriveManager.SetAvatarGoOfVrm(Leader, model, isFemale);
    }

    /// <summary>The bone of the rig that props are fastened to.</summary>
    public Transform Bone(HumanoidBone bone) => Model.Get<Animator>()!.GetBone(bone)!;

    /// <summary>
    /// Searches below the model only. Things that stand free in the scene, such as the pet, need
    /// SceneObject.Find.
    /// </summary>
    public Transform? Find(string name) => Model.Transform.FindDeep(name);

    public void Dispose() => Avatar.Dispose();
}
