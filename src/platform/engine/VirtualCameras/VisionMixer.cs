namespace Velto.Engine;

/// <summary>Aims the virtual cameras at the finished scene of each frame, and cuts the main camera to the one that ranks highest.</summary>
internal sealed class VisionMixer
{
    private readonly World _world = World.Current;

    public VisionMixer() => _world.On(FramePhase.BeforeDraw, Cut);

    public static void Start() => World.Current.Service<VisionMixer>();

    private static (int, int) Rank(VirtualCamera camera) =>
        (camera.Transform.Parent?.Owner.Get<ClearShot>()?.Priority ?? camera.Priority, camera.Priority);

    private void Cut()
    {
        VirtualCamera? live = null;
        foreach (VirtualCamera camera in _world.Components<VirtualCamera>().Where(each => each.IsRunning))
        {
            camera.Aim();
            if (!camera.TakesMainView)
            {
                camera.ShowOn(camera.Owner.Get<Camera>());
            }
            else if (live is null || Rank(camera).CompareTo(Rank(live)) > 0)
            {
                live = camera;
            }
        }

        live?.ShowOn(Camera.Main);
    }
}
