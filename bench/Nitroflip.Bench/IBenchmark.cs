namespace Nitroflip.Bench;

/// <summary>One measured figure; the harness finds every implementation and prints them as a table.</summary>
public interface IBenchmark
{
    string name { get; }
    string unit { get; }

    /// <summary>The name of another figure this one is compared with; the harness prints this one divided by it.</summary>
    string? baseline => null;

    /// <summary>Measures and returns the figure (lower is better unless the unit says otherwise).</summary>
    double Run();
}
