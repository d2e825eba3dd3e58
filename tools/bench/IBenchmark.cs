namespace Velto.Bench;

/// <summary>One measurement run. Every class of this kind is found by itself and gets a process of its own.</summary>
internal interface IBenchmark
{
    /// <summary>The names of the figures that it measures.</summary>
    string[] Figures { get; }

    /// <summary>A long run is made only when one of its figures is asked for by name.</summary>
    bool IsLong => false;

    IEnumerable<Figure> Measure();
}
