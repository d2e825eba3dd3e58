/*
 * Simulates a ribbon of bones held at one end and checks how it hangs, restarts and rests on
 * colliders. The constructor builds the ribbon along x for each test case, so it starts stretched
 * out and swings down as the host steps. The collider test computes distances to a volume of its
 * own instead of asking the cloth.
 */
namespace Velto.Engine.Tests;

public sealed class ClothTests : IDisposable
{
    private const float Radius = 0.02f;

    /// <summary>
    /// Field initializers run in written order, so the host exists before the ribbon's objects are
    /// made.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly Cloth _cloth = new SceneObject("Ribbon").Add<Cloth>(cloth => cloth.Radius = Radius);
    private readonly Transform[] _bones;

    /// <summary>A ribbon of one metre that sticks out along x.</summary>
    public ClothTests()
    {
        Transform last = _cloth.Transform;
        // Each new bone becomes the child of the one before it. The first sits at the origin and
        // the other ten are 0.1 apart, which puts the tip at x = 1.
        _bones = [.. Enumerable.Range(0, 11).Select(_ => last = new SceneObject("Bone", last).Transform)];
        Array.ForEach(_bones[1..], bone => bone.LocalPosition = new Vector3(0.1f, 0, 0));
        _cloth.Roots.Add(_bones[0]);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void It_falls_until_it_hangs_and_starts_afresh_when_it_is_put_elsewhere()
    {
        _host.RunFor(6);
        Near.Equal(Vector3.Down, _bones[^1].Position, within: 0.01f);

        _cloth.Transform.Position = new Vector3(0, 50, 50);
        _host.Step();
        // One step after the move the tip is straight out again, 1 along x from the new place, and
        // does not trail behind from the hanging pose.
        Near.Equal(new Vector3(1, 50, 50), _bones[^1].Position, within: 0.02f);
    }

    // Every collider is in the way of the hanging ribbon. Its volume is given again as a box grown by a radius.
    [Theory]
    [InlineData(ClothColliderType.Sphere, 0.2f, 0, 0, 0, 0)]
    [InlineData(ClothColliderType.CapsuleX, 0.2f, 0, 0.6f, 0.3f, 0)]
    [InlineData(ClothColliderType.CapsuleY, 0.2f, 0, 0.4f, 0, 0.2f)]
    [InlineData(ClothColliderType.Box, 0.4f, 0.2f, 0.4f, 0.2f, 0.1f)]
    [InlineData(ClothColliderType.Plane, 0, 0, 0, 9, 0)]
    public void It_never_enters_a_collider_rests_against_it_and_drops_when_that_is_gone(
        ClothColliderType type, float x, float y, float z, float halfWidth, float halfHeight)
    {
        var middle = new Vector3(-0.05f, -0.5f, 0);
        var volume = new CollisionShape(middle, Quaternion.Identity, new(halfWidth, halfHeight, 1), type == ClothColliderType.Box ? 0 : x);
        // The distance from the nearest bone to the surface: zero or less means that a bone is
        // inside, and a ribbon at rest should show its own radius.
        float Clearance() => _bones.Min(bone => Vector3.Distance(bone.Position, volume.NearestCorePoint(bone.Position))) - volume.Radius;
        ClothCollider collider = new SceneObject("Obstacle").Add<ClothCollider>();
        (collider.Type, collider.Center, collider.Size) = (type, middle / 2, new Vector3(x, y, z) / 2);
        // The collider has half the size and centre, so this scale brings it to the volume above
        // and tests that scale is applied.
        collider.Transform.LocalScale = new Vector3(2);
        _host.Step();
        _cloth.Colliders.Add(collider);
        // The collider joined a cloth that was already running, so the changed list is applied
        // here.
        _cloth.ApplyChanges();

        for (int frame = 0; frame < 240; frame++)
        {
            _host.Step();
            // Checked in each frame, because a bone could pass through and look right again at the
            // end.
            Assert.InRange(Clearance(), 0.001f, 1);
        }

        Assert.Equal(Radius, Clearance(), 0.004f);
        collider.Owner.DestroyNow();
        _host.RunFor(6);
        Near.Equal(Vector3.Down, _bones[^1].Position, within: 0.01f);
    }
}
