/*
 * Throws gifts at a driven avatar in a headless world and checks how they start, what a hit does
 * and that they vanish without a trace. The constructor brings the avatar to rest and counts the
 * visible objects, and the tests compare later values with that state. Throw starts a volley, the
 * host's frames move it, and the properties read gifts, head height and brightness afresh from the
 * world. The dice are static state, so they are seeded before each test and put back in Dispose.
 */
using Velto.Drive;
using Velto.Rendering;

namespace Velto.Client.Tests;

public sealed class FallingGiftTests : IDisposable
{
    private readonly DrivenAvatar _avatar = new(BuiltIn.Character("girl"));
    private readonly RecordingSpeaker _speaker = new();
    private readonly Camera _camera = Camera.CreateMain();
    /// <summary>
    /// Counted once before any gift exists; a higher count after a volley means that a gift or an
    /// effect was left behind.
    /// </summary>
    private readonly int _objectsAtRest;

    public FallingGiftTests()
    {
        GiftChance.Dice = new Random(20261228);
        Speakers.AddSource(() => [_speaker]);
        _camera.FieldOfView = 40;
        (_camera.Transform.Position, _camera.Transform.Rotation) = (new Vector3(0, 1.3f, 1.9f), Quaternion.Euler(0, 180, 0));
        // The avatar must have taken its pose before the renderers are counted and before a test
        // reads its resting height.
        _avatar.Perform(new Performer(), packets: 20);
        _objectsAtRest = ShownObjects;
    }

    private static GiftRecycle[] Gifts => [.. World.Current.Components<GiftRecycle>().Where(gift => gift.IsRunning)];

    private static int ShownObjects => World.Current.Components<Renderer>().Count(renderer => renderer.IsRunning);

    private HeadlessHost Host => _avatar.Host;

    private float HeadHeight => _avatar.Bone(HumanoidBone.Head).Position.Y;

    /// <summary>
    /// The mean red value of the model's materials stands for brightness, which falls while a gift
    /// touches the avatar.
    /// </summary>
    private float Brightness => _avatar.Controller.Model!.GetAllInChildren<SkinnedMeshRenderer>().Average(mesh => mesh.Material!.Color.R);

    public void Dispose()
    {
        GiftChance.Dice = Random.Shared;
        _avatar.Dispose();
    }

    [Fact]
    public void A_burst_hits_and_stuns_the_avatar_which_recovers_and_nothing_is_left()
    {
        var sheet = new ContactSheet(columns: 9);
        _ = Studio.Current;
        new SceneObject("Sun") { Transform = { Rotation = Quaternion.Euler(15, 180, 0) } }.Add<Light>().Intensity = 0.8f;
        (float height, float brightness) = (HeadHeight, Brightness);
        // Runs at the end of each frame, because gifts appear over time: GiftObj0 keeps only its
        // templates tagged Stunned, and the other gifts keep only the rest.
        Host.World.On(FramePhase.End, LetOnlyTheFirstGiftStun);
        foreach (int index in (int[])[1, 2])
        {
            (float lowest, float darkest, bool wasStunned) = (height, brightness, false);
            Throw(new GiftTestConfig { GiftIndex = index, BoomCount = 10 });
            double now = 0;
            foreach (double moment in (double[])[0.5, 0.8, 1.1, 1.4, 1.7, 2.2, 3, 5, 17])
            {
                // Three packets count as 0.1 s, and now carries on between moments: the first
                // picture follows 5 rounds, the second 3 more.
                for (; now < moment; now += 0.1)
                {
                    _avatar.Perform(new Performer(), packets: 3);
                    (lowest, darkest) = (Math.Min(lowest, HeadHeight), Math.Min(darkest, Brightness));
                    // The effect has a limited lifetime and may be gone when a picture is taken,
                    // so it is looked for in each round.
                    wasStunned |= _avatar.Controller.Model!.GetAllInChildren<Lifetime>().Any(effect => effect.Owner.Tag == "Stunned");
                }

                sheet.Add($"gift {index}, {moment} s", Studio.Current.Capture(_camera, 216, 384));
            }

            sheet.Save(Artifacts.File("sheets/gifts.png"));

            // How dark and how low it gets depends on how long the random contacts last.
            Assert.True(wasStunned);
            Assert.InRange(height - lowest, 0.01f, 1);
            Assert.InRange(darkest, 0, 0.98f * brightness);
            Assert.Equal(height, HeadHeight, 0.01f);
            Assert.Equal(brightness, Brightness, 0.001f);
            Assert.Empty(Gifts);
            Assert.Equal(_objectsAtRest, ShownObjects);
            // The speaker counts over both volleys, so the range grows with the index: 5 to 10
            // after the first, 10 to 20 after the second.
            Assert.InRange(_speaker.Opened, 5 * index, 10 * index);
            Assert.Equal(_speaker.Opened, _speaker.Closed);
        }
    }

    /// <summary>
    /// Effects are capped by the number of gifts, so 4 gifts with 9 effects asked give 4. A count
    /// of zero or the index 3 makes no gifts.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 1, 10, 1)]
    [InlineData(1, 6, 0, 6, 0)]
    [InlineData(2, 8, 3, 8, 3)]
    [InlineData(2, 4, 9, 4, 4)]
    [InlineData(1, 0, 1, 0, 0)]
    [InlineData(3, 10, 1, 0, 0)]
    public void Gifts_start_at_their_edge_and_carry_as_many_effects_as_asked(int index, int count, int effects, int made, int withEffect)
    {
        // At speed 0 the gifts stay where they start, so their places can still be checked once
        // the whole volley is out.
        Throw(new GiftTestConfig { GiftIndex = index, MaxCount = count, BoomCount = effects, GiftSpeed = 0, LifeTime = 2 });
        Host.RunFor(0.08);
        Assert.Empty(Gifts);
        // At 1.28 s all gifts are out and none has reached its 2 s of life; the last wait ends at
        // 3.38 s, after the latest of them is due to go.
        Host.RunFor(1.2);

        Assert.Equal(Enumerable.Range(0, made).Select(i => "GiftObj" + i), Gifts.Select(gift => gift.Owner.Name));
        Assert.Equal(withEffect, Gifts.Count(gift => gift.Boom));
        Assert.All(Gifts.Select(gift => _camera.WorldToViewport(gift.Transform.Position)), place =>
        {
            Assert.Equal(2, place.Z, 0.01f);
            // Gifts of index 1 start halfway up at the left or right edge, 0.49 to 0.51 from the
            // middle; the others start at height 0, anywhere across the width.
            Assert.Equal(index == 1 ? 0.5f : 0, place.Y, 0.01f);
            Assert.InRange(Math.Abs(place.X - 0.5f), index == 1 ? 0.49f : 0, 0.51f);
        });
        Host.RunFor(2.1);
        Assert.Empty(Gifts);
    }

    [Fact]
    public void A_gift_that_goes_while_it_touches_the_avatar_lets_it_recover()
    {
        float brightness = Brightness;
        Throw(new GiftTestConfig { MaxCount = 1, BoomCount = 0, GiftSpeed = 0, LifeTime = 0.5f }, volume: 0.5f);
        Host.RunFor(0.15);
        GiftRecycle gift = Gifts.Single();
        SphereCollider skull = _avatar.Bone(HumanoidBone.Head).Owner.Get<SphereCollider>()!;
        gift.Owner.Get<RigidBody>()!.UseGravity = false;
        // Setting the gift on top of the skull in each frame keeps the contact unbroken, so it can
        // end only with the gift's lifetime and not by the gift moving away.
        Host.World.On(FramePhase.End, () => gift.Transform.Position = skull.Shape.Center + Vector3.Up * skull.Shape.Radius);
        Host.RunFor(0.4);
        Assert.InRange(Brightness, 0, 0.8f * brightness);

        Host.RunFor(6);
        Assert.Equal(brightness, Brightness, 0.001f);
        Assert.Equal(1, _speaker.Opened);
        // The volume of 0.5 must halve the clip's peak, which also shows that a single sound was
        // played.
        Assert.Equal(gift.audio!.Clip!.Samples.Max() / 2, _speaker.Samples.Max());
    }

    /// <summary>Which effect a hit shows is drawn by lot, so the choice is narrowed.</summary>
    private static void LetOnlyTheFirstGiftStun() => Array.ForEach(Gifts, gift =>
        gift.effectTemplates = [.. gift.effectTemplates.Where(effect => effect.Tag == "Stunned" == (gift.Owner.Name == "GiftObj0"))]);

    /// <summary>
    /// The target is the head position at the moment of the throw.
    /// </summary>
    private static void Throw(GiftTestConfig config, float volume = 1) =>
        GiftController.GiftConfig(config, VeltoDriveManager.GiftGetTargetHeadPos(), volume);
}
