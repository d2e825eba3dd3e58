namespace Velto.Engine;

/// <summary>Something that a routine can yield; the routine goes on in the first frame that finds it done.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}
