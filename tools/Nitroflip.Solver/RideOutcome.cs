namespace Nitroflip.Solver;

/// <summary>How one ride of a level went.</summary>
public sealed record RideOutcome(bool finished, float finishSeconds, string ending, float endSeconds, float furthestX, float finishX)
{
    /// <summary>Higher is better: any finish beats any failure, a quicker finish beats a slower one, and a failure further along beats one earlier.</summary>
    public double score => finished ? 100_000.0 - finishSeconds : furthestX + endSeconds * 0.01;

    public override string ToString() => finished
        ? $"finished in {finishSeconds:0.00} s"
        : $"{ending} at {endSeconds:0.00} s, {furthestX:0.0} m of {finishX:0.0}";
}
