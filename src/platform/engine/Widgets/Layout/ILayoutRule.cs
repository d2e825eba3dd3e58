namespace Velto.Engine;

/// <summary>A component that places its own rectangle or those below it. It runs, parents first, before drawing and hit testing.</summary>
public interface ILayoutRule
{
    void Apply(WidgetRect rect);
}
