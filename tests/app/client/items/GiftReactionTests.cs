/*
 * Checks how an avatar reacts to gifts thrown at it: the hit that darkens and lowers it, the
 * recovery, and the stun effect over its head. xUnit builds the class anew for each test case, so
 * each one starts from a fresh ItemStage. Hit and Recover send one command and then run the host,
 * because the reaction plays out over time. Cheek reads the resulting colour from a rendered
 * picture, so the check covers what is drawn and not just a material value.
 */
using Velto.Drive;
using Velto.Rendering;
using Velto.Vrm;

namespace Velto.Client.Tests;

public sealed class GiftReactionTests : IDisposable
{
    private readonly ItemStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Hits_darken_and_drop_the_avatar_and_its_own_colours_return(bool isToon)
    {
        if (isToon)
        {
            VeltoDriveManager.ChangeAvatarShader();
        }

        // One known tone for the skinned materials makes the thresholds below meaningful: its red
        // is 0xE0, or 224/255, about 0.88.
        Array.ForEach(_stage.Model.GetAllInChildren<SkinnedMeshRenderer>(), renderer => renderer.Material.Color = Color.Hex(0xE0B090));
        _stage.Host.RunFor(2);
        Color own = Cheek();
        VeltoDriveManager.GiftReadyToStart();

        Hit(1);
        Assert.True(own.R > 0.6f && Cheek().R < 0.15f, $"{own} became {Cheek()}");
        Near.Equal(new Vector3(0, -0.2f, 0), _stage.Model.Transform.LocalPosition);

        // The second hit finds the colours half way back.
        Recover(1);
        // If this hit took the half-restored colours for the avatar's own, the recovery would end
        // at them and the comparison with the first photograph would fail.
        Hit(0.2);
        Recover(5.1);
        Near.Equal(own, Cheek());
        Near.Equal(Vector3.Zero, _stage.Model.Transform.LocalPosition);
    }

    [Fact]
    public void The_avatar_is_a_target_over_a_floor_and_a_stun_effect_removes_itself()
    {
        Transform hips = _stage.Bone(HumanoidBone.Hips);
        Assert.All(_stage.Model.Transform.SelfAndDescendants(), each => Assert.Equal(Layers.InteractAvatar, each.Owner.Layer));
        // The tuples are compared in order, so a spring collider needs a sphere on the same
        // transform with the same centre and radius.
        Assert.Equal(
            _stage.Model.GetAllInChildren<SpringCollider>().Select(spring => (spring.Transform, spring.Offset, spring.Radius)),
            _stage.Model.GetAllInChildren<SphereCollider>().Select(sphere => (sphere.Transform, sphere.Center, sphere.Radius)));
        Assert.Equal(hips.Position.Y, SceneObject.Find("GiftPlane")!.Get<Collider>()!.Shape.NearestCorePoint(new(1, 9, 1)).Y, 0.001f);

        SceneObject template = Resources.Instantiate("Expression/VFX/Shouting")!;
        template.SetActive(false);
        template.Add<Lifetime>().Seconds = 2;
        // The template stays inactive and only lends its shape: the last assertion expects it
        // alive after the effect made from it has gone.
        VeltoDriveManager.GiftHitStunned(template);
        Near.Equal(hips.Position + new Vector3(0, 0.8f, 0), _stage.Find("Shouting")!.Position);
        _stage.Host.Step();
        Assert.InRange(_stage.Find("Rays")!.LocalScale.X, 0.01f, 0.5f);

        _stage.Host.RunFor(2.1);
        Assert.True(_stage.Find("Shouting") is null && template.IsAlive);
    }

    private void Hit(double seconds)
    {
        VeltoDriveManager.GiftHitBeat();
        _stage.Host.RunFor(seconds);
    }

    private void Recover(double seconds)
    {
        VeltoDriveManager.GiftHitFinish();
        _stage.Host.RunFor(seconds);
    }

    /// <summary>
    /// An odd size has a true middle pixel: 33 pixels leave 16 on either side of pixel 16, which
    /// shows the point aimed at.
    /// </summary>
    private Color Cheek() => Studio.Current
        .Photograph(VeltoDriveManager.GiftGetTargetHeadPos() + new Vector3(0.025f, 0.015f, 0), 0.2f, 0, 0, 33, 33).GetPixel(16, 16);
}
