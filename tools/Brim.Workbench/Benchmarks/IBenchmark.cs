namespace Brim.Workbench.Benchmarks;

/// <summary>Measures one part of the game. Every class that implements this is run by <c>bench</c>.</summary>
internal interface IBenchmark
{
    IEnumerable<Figure> Measure(Bench bench);
}

/// <summary>A measurement, which holds while it is at most <paramref name="Limit"/> times its baseline.</summary>
internal sealed record Figure(string Name, double Measured, double Baseline, double Limit, string Unit = "ms")
{
    public double Ratio => Measured / Baseline;

    public bool Holds => Ratio <= Limit;

    /// <summary>The frames that the figure was taken from, when it is one of frames.</summary>
    public FrameTimes? Frames { get; init; }
}
