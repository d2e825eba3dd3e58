/*
 * Covers the scene graph: transforms under a parent, look-up by name, cloning, and loading scenes.
 * Each test opens its own HeadlessHost before it makes objects, and disposes it at the end. Chain
 * and Links exist for the clone test, where they hold transforms inside a list, an array and a
 * dictionary.
 */
namespace Velto.Engine.Tests;

public class SceneTests
{
    [Fact]
    public void World_values_follow_the_parent_and_survive_a_change_of_parent()
    {
        using var host = new HeadlessHost();
        Transform parent = new SceneObject().Transform;
        Transform child = new SceneObject("Child", parent).Transform;
        child.LocalPosition = Vector3.Forward;
        Assert.Equal(Vector3.Forward, child.Position);

        (parent.LocalPosition, parent.LocalEulerAngles, parent.LocalScale) = (Vector3.Up, new Vector3(0, 90, 0), new Vector3(2));
        // The child's (0, 0, 1) is scaled to (0, 0, 2), turned to (2, 0, 0) and then moved up by
        // 1. Taking it from its parent keeps these world values by rewriting the local ones.
        RotationTests.AssertNear(new Vector3(2, 1, 0), child.Position);
        child.SetParent(null);

        RotationTests.AssertNear(new Vector3(2, 1, 0), child.LocalPosition);
        RotationTests.AssertNear(new Vector3(2), child.LocalScale);
        RotationTests.AssertNear(Vector3.Right, child.Forward);
        // A parent cannot go below its own child, as that would close a loop.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(new SceneObject("Below", parent).Transform));
    }

    [Fact]
    public void Look_up_by_name_sees_active_objects_only()
    {
        using var host = new HeadlessHost();
        var canvas = new SceneObject("Canvas", new SceneObject("Root").Transform);
        var title = new SceneObject("Title", canvas.Transform);
        // A path may begin below the root, but its names must match in full, so "Can" does not
        // find the canvas.
        Assert.Same(title, SceneObject.Find("Canvas/Title"));
        Assert.Null(SceneObject.Find("Can"));

        canvas.SetActive(false);

        Assert.Null(SceneObject.Find("Title"));
        // A look-up from a transform still finds children that are switched off, unlike
        // SceneObject.Find.
        Assert.Same(title.Transform, canvas.Transform.Find("Title"));
    }

    [Fact]
    public void A_clone_refers_to_its_own_parts_and_shares_what_is_outside()
    {
        using var host = new HeadlessHost();
        Transform outside = new SceneObject().Transform;
        var original = new SceneObject("Model");
        Transform bone = new SceneObject("Bone", original.Transform).Transform;
        Links links = original.Add<Links>();
        links.Chains.Add(new Chain { Bones = [bone, outside] });
        links.ByName["bone"] = (bone, 2);

        SceneObject clone = original.Clone();

        Transform twin = clone.Transform.Find("Bone")!;
        // References to parts of the cloned tree are turned to the clone's own parts, and the
        // outside transform stays shared. The original's list must be unchanged, so the clone
        // cannot share its Chain.
        Assert.Equal([twin, outside], clone.Get<Links>()!.Chains.Single().Bones);
        Assert.Equal((twin, 2), clone.Get<Links>()!.ByName["bone"]);
        Assert.Equal([bone, outside], links.Chains.Single().Bones);
    }

    [Fact]
    public void A_single_load_holds_at_ninety_percent_then_tears_the_old_scenes_down_first()
    {
        using var host = new HeadlessHost();
        List<string> calls = [];
        foreach (string name in (string[])["Main", "Stage"])
        {
            // The probe reports many calls, but only create and destroy are kept, with the scene's
            // name added.
            Scenes.Register(name, () => Probe.On(new SceneObject(name), call => calls.AddRange(call is "create" or "destroy" ? [$"{call} {name}"] : [])));
        }

        Scenes.Load("Main");
        Scenes.Load("Stage", SceneMode.Additive);
        var lasting = new SceneObject();
        // An additive load leaves Main as the scene that new objects join. The object would go
        // down with Main if it were not kept across scenes.
        Assert.Equal("Main", lasting.Scene.Name);
        lasting.KeepAcrossScenes();
        // The two loads above have already reported their creations, which would spoil the counts
        // below.
        calls.Clear();

        SceneOperation load = Scenes.LoadAsync("Main");
        load.AllowActivation = false;
        host.Step(5);
        Assert.Equal((0.9f, false, 0), (load.Progress, load.IsDone, calls.Count));
        load.AllowActivation = true;
        host.Step();

        // The scenes go down in the reverse of their loading order, and both are gone before the
        // new Main is built, all within one step.
        Assert.Equal(["destroy Stage", "destroy Main", "create Main"], calls);
        Assert.True(load.IsDone && lasting.IsAlive);
        Assert.Null(Scenes.Find("Stage"));
    }

    [CopiedOnClone]
    private sealed class Chain
    {
        public Transform[] Bones { get; init; } = [];
    }

    private sealed class Links : Component
    {
        public List<Chain> Chains { get; } = [];

        public Dictionary<string, (Transform Bone, int Weight)> ByName { get; } = [];
    }
}
