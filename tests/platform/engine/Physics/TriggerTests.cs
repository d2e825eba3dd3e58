/*
 * Checks trigger colliders at two levels: the overlap of two shapes by geometry alone, and the
 * callbacks a listener gets while the host steps the physics. Make builds the trigger objects for
 * both. Listener joins its callbacks into one string, so a single pattern can check their order
 * and number.
 */
namespace Velto.Engine.Tests;

public sealed class TriggerTests : IDisposable
{
    private readonly HeadlessHost _host = new() { FrameTime = TimeSpan.FromSeconds(0.0201) };

    public void Dispose() => _host.Dispose();

    // Each shape is one metre long in x; the second stands at x, turned about z.
    [Theory]
    [InlineData("sphere", "sphere", 0.99f, 0, true)]
    [InlineData("sphere", "box", 1.01f, 0, false)]
    [InlineData("sphere", "box", 1.2f, 45, true)]
    [InlineData("capsule", "capsule", 0.99f, 0, true)]
    [InlineData("capsule", "capsule", 0.59f, 90, true)]
    [InlineData("capsule", "capsule", 0.61f, 90, false)]
    [InlineData("box", "capsule", 0.61f, 90, false)]
    [InlineData("box", "capsule", 0, 90, true)]
    [InlineData("box", "box", 1.2f, 45, true)]
    [InlineData("box", "box", 1.21f, 45, false)]
    public void Shapes_overlap_up_to_their_surfaces(string first, string second, float x, float turn, bool overlap)
    {
        (Collider a, Collider b) = (Make(first), Make(second));
        // The limits follow from the sizes Make gives. A box turned by 45 degrees reaches 0.707
        // along x, so with a half extent of 0.5 it touches at 1.207: 1.2 overlaps and 1.21 does
        // not. A capsule turned upright reaches only 0.1, which puts the limit at 0.6.
        b.Transform.SetPositionAndRotation(new Vector3(x, 0, 0), Quaternion.Euler(0, 0, turn));

        // Asked both ways round, since the answer must not depend on which shape comes first.
        Assert.Equal((overlap, overlap), (a.Shape.Overlaps(b.Shape), b.Shape.Overlaps(a.Shape)));
    }

    [Fact]
    public void A_body_falling_through_a_trigger_enters_stays_and_leaves()
    {
        Listener gate = Make("box").Owner.Add<Listener>();
        // A second trigger in the same place, without a body. The gate must hear nothing from it,
        // or the pattern would find a second enter.
        Make("box");
        Collider ball = Make("sphere");
        ball.Transform.Position = new Vector3(0, 2, 0);
        ball.Owner.Add<RigidBody>();

        _host.RunFor(1);

        // The ball's centre starts at 2 and the surfaces meet at 1, so enter cannot come at once;
        // the exit needs it below -1.
        Assert.Matches("^enter (stay )+exit $", gate.Calls);
    }

    [Fact]
    public void A_contact_ends_when_the_other_side_is_destroyed()
    {
        Listener listener = Make("box").Owner.Add<Listener>();
        // Without gravity the body stays where it is, so only the destruction can end the contact.
        listener.Owner.Add<RigidBody>().UseGravity = false;
        Collider other = Make("sphere");
        _host.Step(3);

        other.Owner.DestroyNow();
        _host.Step(3);

        Assert.Matches("^enter (stay )*exit $", listener.Calls);
    }

    private static Collider Make(string shape)
    {
        var owner = new SceneObject(shape);
        // The scale doubles the sizes below: a radius of 0.25 becomes a sphere one metre wide, and
        // the capsule gets a radius of 0.1.
        owner.Transform.LocalScale = new Vector3(2);
        Collider collider = shape switch
        {
            "sphere" => owner.Add<SphereCollider>(sphere => sphere.Radius = 0.25f),
            "box" => owner.Add<BoxCollider>(box => box.Size = new Vector3(0.5f)),
            _ => owner.Add<CapsuleCollider>(capsule => (capsule.Radius, capsule.Height, capsule.Axis) = (0.05f, 0.5f, CapsuleAxis.X)),
        };
        collider.IsTrigger = true;
        return collider;
    }

    private sealed class Listener : Component, ITriggerListener
    {
        public string Calls { get; private set; } = "";

        public void OnTriggerEnter(Collider other) => Calls += "enter ";

        public void OnTriggerStay(Collider other) => Calls += "stay ";

        public void OnTriggerExit(Collider other) => Calls += "exit ";
    }
}
