using Nitroflip.Engine.Hosting;

namespace Nitroflip.Solver;

/// <summary>Rides a level headless with an input script and says how it went.</summary>
public interface ILevelRide
{
    RideOutcome Ride(int chapter, int level, InputScript input, float maxSeconds);

    /// <summary>Game seconds simulated so far, over all rides.</summary>
    double simulatedSeconds { get; }
}
