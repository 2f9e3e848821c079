namespace Velmar.Benchmarks;

/// <summary>Something <c>bench</c> measures. Each runs in a process of its own, so that it starts cold.</summary>
interface IMeasurement
{
    IEnumerable<Figure> Measure();
}

/// <summary>A row of the benchmark table, with the bound it is meant to keep, if it has one.</summary>
sealed record Figure(string Name, double Value, string Unit, double? AtMost = null, double? AtLeast = null)
{
    public bool IsOnTarget => !(Value > AtMost) && !(Value < AtLeast);
}
