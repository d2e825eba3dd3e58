/*
 * Drops, spins, pushes and places balls to check contacts, friction and collision reports. The
 * constructor lays a floor whose top is at y = 0, so a resting ball has its centre at Radius. Ball
 * makes a sphere with a body and a Listener, whose list of enter and exit calls the tests read
 * after stepping the host.
 */
namespace Velto.Engine.Tests;

public sealed class CollisionTests : IDisposable
{
    private const float Radius = 0.1f;

    private readonly HeadlessHost _host = new();

    public CollisionTests() =>
        new SceneObject("floor").Add<BoxCollider>(box => (box.Center, box.Size) = (new(0, -0.25f, 0), new(50, 0.5f, 50)));

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_dropped_ball_bounces_lower_and_then_rests_in_one_lasting_contact()
    {
        RigidBody ball = Ball(new Vector3(0, 1 + Radius, 0), out List<string> calls);
        ball.Bounciness = 0.5f;
        // Two calls are the first enter and exit, and a falling speed after them means that the
        // ball has just passed the top of its bounce. Half the speed gives a quarter of the
        // height, about 0.25.
        _host.RunUntil(() => calls.Count == 2 && ball.Velocity.Y < 0);
        Assert.InRange(ball.Transform.Position.Y - Radius, 0.15f, 0.27f);

        _host.RunFor(2);
        Assert.Equal("enter floor", calls[^1]);
        calls.Clear();
        _host.RunFor(2);
        // A resting contact must not flicker, so two more seconds bring no further enter or exit.
        Assert.Empty(calls);
        Assert.Equal(Radius, ball.Transform.Position.Y, 0.002f);
    }

    [Fact]
    public void A_torque_spins_a_ball_up_to_the_limit_and_the_floor_turns_that_into_rolling()
    {
        RigidBody ball = Ball(new Vector3(0, Radius, 0), out _);
        // Without drag, friction with the floor alone takes spin from the ball.
        ball.AngularDrag = 0;
        ball.AddTorqueImpulse(new Vector3(0, 0, -80));
        _host.RunFor(1);

        // A solid ball keeps two sevenths of its spin, which was 7 rad/s.
        Assert.Equal(-2, ball.AngularVelocity.Z, 0.02f);
        // Rolling without slipping means that speed is spin times radius, 2 * 0.1 = 0.2.
        Assert.Equal(2 * Radius, ball.Velocity.X, 0.002f);
    }

    [Fact]
    public void Two_free_balls_share_their_momentum()
    {
        (RigidBody light, RigidBody heavy) = (Ball(new Vector3(-0.5f, 1, 0), out _), Ball(new Vector3(0, 1, 0), out _));
        (light.UseGravity, heavy.UseGravity, heavy.Mass) = (false, false, 3);
        light.AddAcceleration(Vector3.Right * 100);
        _host.RunFor(1);

        // With no bounciness set, the balls move on together at one speed; a rebound would leave
        // them at different speeds.
        Assert.Equal(0.5f, light.Velocity.X, 0.001f);
        Assert.Equal(0.5f, heavy.Velocity.X, 0.001f);
    }

    [Theory]
    [InlineData(false, "enter post, exit post")]
    [InlineData(true, "")]
    public void A_ball_that_code_moves_through_a_sphere_reports_it_unless_their_layers_do_not_meet(bool ignored, string expected)
    {
        SceneObject post = new SceneObject("post") { Layer = Layers.InteractAvatar }.Add<SphereCollider>(made => made.Radius = 0.2f).Owner;
        post.Transform.Position = Vector3.Up;
        RigidBody ball = Ball(new Vector3(-1, 1, 0), out List<string> calls);
        // In the case that is not ignored, the post is set to ignore a layer the ball is not on,
        // so the ball must still be reported.
        LayerCollisions.Current.Ignore(Layers.InteractAvatar, ignored ? Layers.Default : Layers.Gift);
        // The spheres overlap while x is within 0.3 of the post, about eight of these steps, yet
        // one enter and one exit are expected.
        for (float x = -1; x < 1; x += 0.08f)
        {
            ball.Transform.Position = new Vector3(x, 1, 0);
            _host.Step();
        }

        Assert.Equal(expected, string.Join(", ", calls));
        Assert.Equal(Vector3.Up, post.Transform.Position);
    }

    [Fact]
    public void A_ball_put_inside_the_floor_comes_out_at_the_top()
    {
        // The centre starts 0.15 below the surface of a floor 0.5 deep, so the top is the nearest
        // way out.
        RigidBody ball = Ball(new Vector3(0, -0.15f, 0), out _);
        _host.RunFor(1);

        Assert.Equal(Radius, ball.Transform.Position.Y, 0.002f);
    }

    private static RigidBody Ball(Vector3 position, out List<string> calls)
    {
        SceneObject ball = new SceneObject("ball").Add<SphereCollider>(made => made.Radius = Radius).Owner;
        ball.Transform.Position = position;
        // The caller gets the listener's own list, so it fills up as the host steps and can be
        // cleared between phases.
        calls = ball.Add<Listener>().Calls;
        return ball.Add<RigidBody>();
    }

    private sealed class Listener : Component, ICollisionListener
    {
        public List<string> Calls { get; } = [];

        public void OnCollisionEnter(Collider other) => Calls.Add("enter " + other.Owner.Name);

        public void OnCollisionExit(Collider other) => Calls.Add("exit " + other.Owner.Name);
    }
}
