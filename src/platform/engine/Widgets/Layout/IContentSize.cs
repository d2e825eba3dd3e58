namespace Velto.Engine;

/// <summary>A component that knows how much room it needs, for a rectangle that fits itself to its content.</summary>
public interface IContentSize
{
    float ContentWidth();

    float ContentHeight(float width);
}
