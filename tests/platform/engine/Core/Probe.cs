/*
 * Passes the name of each engine callback to one delegate, so that a test can record the order of
 * calls or throw from a chosen one.
 */
namespace Velto.Engine.Tests;

/// <summary>A component that reports each of its calls.</summary>
internal sealed class Probe : Component
{
    public Action<string> Called { get; set; } = _ => { };

    /// <summary>
    /// The delegate is set in the callback of Add, which runs before OnCreate; set afterwards, it
    /// would miss "create".
    /// </summary>
    public static Probe On(SceneObject owner, Action<string> called) => owner.Add<Probe>(probe => probe.Called = called);

    protected override void OnCreate() => Called("create");

    protected override void OnStart() => Called("start");

    protected override void OnFixedStep() => Called("fixed");

    protected override void OnFrame() => Called("frame");

    protected override void OnAnimate() => Called("animate");

    protected override void OnLateFrame() => Called("late");

    protected override void OnSolveIk() => Called("ik");

    protected override void OnSprings() => Called("springs");

    protected override void OnDestroy() => Called("destroy");
}
