namespace Velto.Drive;

/// <summary>Plays a camera motion on the main camera all by itself, whatever mode the camera manager is in.</summary>
public sealed class CamrigVMDPlayer : Component
{
    [NotCloned]
    private readonly Motion _motion = new();

    public bool IsPlaying => _motion.IsPlaying;

    public void SetFollowGo(Animator? animator) => _motion.SetFollowGo(animator);

    /// <exception cref="IOException">The file is missing or cut short.</exception>
    public void PlayVmd(string? path) => _motion.PlayVmd(path);

    public void Stop() => _motion.Stop();

    protected override void OnFrame() => _motion.Step();

    private sealed class Motion : CameraControllerByVMD
    {
        protected override bool BeforeLoading(string path)
        {
            Log.Info($"height of vrm:{AvatarHeight}");
            return true;
        }
    }
}
