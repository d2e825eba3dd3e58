/*
 * Drives the camera components through a headless host and compares the transforms, fields of view
 * and active states they leave behind. Components do their work during a step, so each test sets
 * up its scene, advances the host and only then looks. The tests cover the choice among virtual
 * cameras, the free look's orbits, a cart on a path and a timeline's cues.
 */
namespace Velto.Engine.Tests;

public sealed class VirtualCameraTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_main_camera_shows_the_highest_active_shot_and_is_left_alone_without_one()
    {
        Camera main = Camera.CreateMain();
        // The shot inside this group has priority 0 itself but must rank by the group's 20,
        // between the shots with 30 and 10.
        Transform group = new SceneObject().Add<ClearShot>(shot => shot.Priority = 20).Transform;
        VirtualCamera[] byRank = [Shot(1, priority: 30), Shot(2, priority: 0, group), Shot(3, priority: 10)];
        // Has the highest priority of all, yet must not be chosen, because it does not take the
        // main view.
        Shot(4, priority: 99).TakesMainView = false;
        foreach (VirtualCamera shot in byRank)
        {
            _host.Step();
            Assert.Equal((shot.FieldOfView, shot.Transform.Position), (main.FieldOfView, main.Transform.Position));
            // Switching off the shot just checked makes the next in rank the expected one.
            shot.Owner.SetActive(false);
        }

        // All shots that take the main view are off by now, so a value set by hand has to outlast
        // a step.
        main.FieldOfView = 55;
        _host.Step();
        Assert.Equal(55, main.FieldOfView);

        // The number serves as both field of view and height, so a match shows which shot the main
        // camera follows.
        static VirtualCamera Shot(int number, int priority, Transform? parent = null) =>
            new SceneObject("Shot", parent).Add<VirtualCamera>(camera =>
                (camera.FieldOfView, camera.Priority, camera.Transform.Position) = (number, priority, Vector3.Up * number));
    }

    [Theory]
    [InlineData(0, -1, 2)]
    [InlineData(0.5f, 0.5f, 4)]
    [InlineData(1, 3, 1)]
    public void The_free_look_passes_through_its_three_orbits(float elevation, float height, float radius)
    {
        Transform subject = new SceneObject().Transform;
        // Away from the origin, so that an orbit laid around the world's centre instead of the
        // subject would fail.
        subject.Position = Vector3.One;
        FreeLookCamera camera = new SceneObject().Add<FreeLookCamera>();
        (camera.Bottom, camera.Middle, camera.Top) = (new(-1, 2), new(0.5f, 4), new(3, 1));
        (camera.Follow, camera.LookAt, camera.Heading, camera.Elevation) = (subject, subject, 90, elevation);
        _host.Step();
        // Each orbit is given as height and radius. A heading of 90 puts the camera on the
        // subject's +x side, so the middle orbit (0.5, 4) gives an offset of (4, 0.5, 0).
        Near.Equal(Vector3.One + new Vector3(radius, height, 0), camera.Transform.Position);
        Near.Equal(-new Vector3(radius, height, 0).Normalized, camera.Transform.Forward);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cart_goes_at_an_even_speed_and_stops_exactly_at_an_open_end(bool isLooped)
    {
        SmoothPath path = new SceneObject().Add<SmoothPath>();
        path.SetWaypoints([Vector3.Zero, new(1, 0, 0.5f), new(3, 1, 3), new(-1, 0, 4)], isLooped);
        DollyCart cart = new SceneObject().Add<DollyCart>(each => (each.Path, each.Speed) = (path, 3));
        // At 0.05 a frame, 150 frames cover 7.5, less than the 8.7 or so that the straight lines
        // between the waypoints add up to, so the open path's end is not reached here. The looped
        // cart covers 30 and goes over the joint as well.
        for (int frame = 0; frame < (isLooped ? 600 : 150); frame++)
        {
            Vector3 before = cart.Transform.Position;
            _host.Step();
            // Speed 3 at 60 frames a second gives 0.05. The tolerance leaves room for the chord
            // being shorter than the curve.
            Assert.Equal(0.05f, Vector3.Distance(before, cart.Transform.Position), 0.012f);
        }

        _host.RunFor(2);
        // Compared exactly, not nearly: the cart has to be set on the end, not left just before or
        // beyond it.
        Assert.Equal(!isLooped, cart.Position == path.Length && cart.Transform.Position == path.Waypoints[^1]);
    }

    [Fact]
    public void A_timeline_switches_objects_by_its_cues_and_undoes_that_at_its_end()
    {
        SceneObject first = new(), second = new();
        first.SetActive(false);
        Timeline timeline = new SceneObject().Add<Timeline>();
        timeline.Cues.AddRange([new() { Target = first.Transform, End = 1 }, new() { Target = second.Transform, Start = 1.5f, End = 2 }]);
        timeline.Play();
        (double, bool, bool)[] moments = [(0.5, true, false), (0.7, false, false), (0.5, false, true), (1, false, true)];
        foreach ((double seconds, bool, bool) moment in moments)
        {
            _host.RunFor(moment.seconds);
            Assert.Equal(moment, (moment.seconds, first.ActiveSelf, second.ActiveSelf));
        }

        Assert.False(timeline.IsPlaying);
        // Stopping right after the start must restore the same states as running to the end.
        timeline.Play();
        timeline.Stop();
        Assert.Equal((false, true), (first.ActiveSelf, second.ActiveSelf));
    }
}
