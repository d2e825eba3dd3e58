namespace Velto.Drive;

/// <summary>Remembers the frame that a group was last asked for, to tell when what it found then still holds.</summary>
internal struct LookupCache
{
    private int? _previous;

    /// <summary>Notes the frame. True when it directly follows the one before; never for the first.</summary>
    public bool IsNextFrame(int frameNumber)
    {
        bool isNext = frameNumber == _previous + 1L;
        _previous = frameNumber;
        return isNext;
    }
}
