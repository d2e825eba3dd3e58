/*
 * Launches a burst of gift clones that fly along curves to a target position. GiftConfig picks a
 * template path and a burst routine by gift index, and Start loads the template before running the
 * routine. Burst then waits, spawns a clone, sets its lifetime and effect flag, and starts a
 * separate routine that moves it. From there GiftRecycle on the clone handles hits and removal.
 * Random choices come from GiftChance.Dice, so a seeded source, with the same order of draws,
 * repeats them.
 */
using System.Collections;
using Velto.Drive;
using Velto.Vrm;

namespace Velto;

/// <summary>Throws bursts of gifts from the edge of the picture at the avatar.</summary>
public sealed class GiftController : MonoBusinessSingleton<GiftController>
{
    public const string BILIBILI_GIFT_ONE = "Gifts/Bilibili/Gift1";
    public const string BILIBILI_GIFT_TWO = "Gifts/Bilibili/Gift2";

    private const float MaxTorque = 80;
    private const float MetresFromCamera = 2;

    // Bursts that overlap share these.
    private SceneObject? GiftTemplate;
    /// <summary>
    /// Effects handed out so far in the burst; DrawEffect subtracts it from the number wanted.
    /// </summary>
    private int shotsWithEffect;

    /// <summary>The gift made last.</summary>
    public SceneObject? GiftObj { get; private set; }

    /// <param name="volume">Of the hit sound, from 0 to 1.</param>
    public static void GiftConfig(GiftTestConfig config, Vector3 targetPos, float volume)
    {
        VeltoDriveManager.GiftReadyToStart();
        // An index other than these three starts nothing, although GiftReadyToStart has already
        // been called.
        switch (config.GiftIndex)
        {
            case 0:
                PanelManager.ShowTip("请选择礼物");
                break;
            case 1:
                // Calling the iterator method runs none of its body, so the template is in place
                // before the burst takes its first step.
                GetInstance().Start(BILIBILI_GIFT_ONE, GetInstance().SpawnGiftStyleOne(config, targetPos, volume));
                break;
            case 2:
                GetInstance().Start(BILIBILI_GIFT_TWO, GetInstance().SpawnGiftStyleTwo(config, targetPos, volume));
                break;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        PackageComponents.Register<GiftRecycle>(GiftRecycle.PackageKind, (gift, fields) => gift.Exchange(fields));

        // The end of any contact lets the avatar recover, so a gift on its way passes through the others.
        LayerCollisions.Current.Ignore(Layers.Gift, Layers.Gift);
        // A gift that has hit moves to the WastedGift layer, so that pair needs its own rule.
        LayerCollisions.Current.Ignore(Layers.Gift, Layers.WastedGift);
    }

    /// <summary>
    /// The control point is the midpoint raised by one unit. The curve itself rises half of that
    /// above the midpoint at t = 0.5, because the control point weighs one half there.
    /// </summary>
    private static Vector3 GetControlPoint(Vector3 startPoint, Vector3 endPoint) => (startPoint + endPoint) / 2 + Vector3.Up;

    private static Vector3 CalculateBezierPoint(float t, Vector3 startPoint, Vector3 controlPoint, Vector3 endPoint) =>
        (1 - t) * (1 - t) * startPoint + 2 * (1 - t) * t * controlPoint + t * t * endPoint;

    private static IEnumerator MoveAlongBezierCurve(
        SceneObject giftObj, Vector3 startPoint, Vector3 controlPoint, Vector3 endPoint, float speed)
    {
        // The gift's lifetime can end during the flight, so each step checks that it still exists.
        // At speed 15, t grows by 1.5 a second and the flight takes about two thirds of a second.
        for (float t = 0; t < 1 && giftObj.IsAlive;)
        {
            t += Time.Delta * speed * 0.1f;
            giftObj.Transform.Position = CalculateBezierPoint(t, startPoint, controlPoint, endPoint);
            yield return null;
        }
    }

    private static float RandomTorque() => float.Lerp(-MaxTorque, MaxTorque, GiftChance.Dice.NextSingle());

    private void Start(string templatePath, IEnumerator burst)
    {
        // Loading comes before the old template is destroyed, so a missing path throws and leaves
        // the old one usable.
        SceneObject template = Resources.Instantiate(templatePath, Transform) ?? throw new FileNotFoundException(null, templatePath);
        template.SetActive(false);
        GiftTemplate?.Destroy();
        GiftTemplate = template;
        StartRoutine(burst);
    }

    /// <summary>
    /// Next(2) yields 0 or 1, the left or right edge, at half the picture's height.
    /// </summary>
    private IEnumerator SpawnGiftStyleOne(GiftTestConfig config, Vector3 targetPos, float volume) =>
        Burst(config, targetPos, volume, () => new Vector2(GiftChance.Dice.Next(2), 0.5f));

    /// <summary>
    /// Any x along the bottom edge.
    /// </summary>
    private IEnumerator SpawnGiftStyleTwo(GiftTestConfig config, Vector3 targetPos, float volume) =>
        Burst(config, targetPos, volume, () => new Vector2(GiftChance.Dice.NextSingle(), 0));

    private IEnumerator Burst(GiftTestConfig config, Vector3 targetPos, float volume, Func<Vector2> viewportPoint)
    {
        shotsWithEffect = 0;
        for (int i = 0; i < config.MaxCount; i++)
        {
            yield return Wait.Seconds(config.ShootRate * 0.1f);
            // The camera is looked up for each shot, as it may have moved or gone during the wait;
            // without one the burst ends early.
            if (Camera.Main is not { } camera)
            {
                yield break;
            }

            Vector3 start = camera.ViewportToWorld(new Vector3(viewportPoint(), MetresFromCamera));
            GiftRecycle gift = Spawn("GiftObj" + i, start, volume);
            // Counting reads lifeTime once, when its wait begins, so it is set here without a
            // pause after Spawn.
            gift.lifeTime = config.LifeTime;
            gift.Boom = DrawEffect(config.BoomCount, giftsLeft: config.MaxCount - i);
            StartRoutine(MoveAlongBezierCurve(gift.Owner, start, GetControlPoint(start, targetPos), targetPos, config.GiftSpeed));
        }
    }

    private GiftRecycle Spawn(string name, Vector3 position, float volume)
    {
        // The template is switched off, so the clone can be named and placed before it becomes
        // active. It must carry an AudioSource, a RigidBody and a GiftRecycle, or the lookups
        // below fail.
        GiftObj = GiftTemplate!.Clone();
        (GiftObj.Name, GiftObj.Transform.Position) = (name, position);
        GiftObj.SetActive(true);
        GiftObj.Get<AudioSource>()!.Volume = volume;
        GiftObj.Get<RigidBody>()!.AddTorqueImpulse(new Vector3(RandomTorque(), RandomTorque(), RandomTorque()));
        return GiftObj.Get<GiftRecycle>()!;
    }

    /// <summary>The odds are the effects left over the gifts left: that hands out all of them, to each gift with equal chance.</summary>
    private bool DrawEffect(int effects, int giftsLeft)
    {
        // With 3 effects for 10 gifts the first draw succeeds 3 times in 10. If 3 gifts and 3
        // effects are left, each draw must succeed; once the effects are used up, none can.
        bool isDrawn = GiftChance.Dice.Next(giftsLeft) < effects - shotsWithEffect;
        shotsWithEffect += isDrawn ? 1 : 0;
        return isDrawn;
    }
}
