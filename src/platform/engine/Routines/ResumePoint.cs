namespace Velto.Engine;

/// <summary>The places in a frame where waiting routines go on.</summary>
internal enum ResumePoint
{
    Frame,
    FixedStep,
    EndOfFrame,
}
