namespace Nitroflip.Solver;

/// <summary>
/// Finds a run that reaches the finish. It starts from full throttle (or a given run) and rides
/// it; while the ride fails, it tries each of a few small changes (a jump, a lean back or forward,
/// a let-off of the throttle, nitro) at points in the seconds before the failure, rides every
/// one from the start, and keeps the change that got furthest. Each ride is a full headless run
/// of the level, so the cost is the number of rides times the ride's length.
/// </summary>
public sealed class ParSearch(ILevelRide ride, int chapter, int level, TextWriter log)
{
    public const int MaxRounds = 24;

    /// <summary>A change must get the bike at least this much further (metres) to be kept, so the search does not creep.</summary>
    private const double MinGain = 1.0;
    private static readonly float[] HoldLengths = [0.3f, 0.7f];
    private static readonly float[] LetOffLengths = [0.6f, 1.2f];

    public const string JumpButton = "button:jump";

    public int rides { get; private set; }

    public (ParScript script, RideOutcome outcome) Solve(ParScript? seed, float maxSeconds)
    {
        var script = seed ?? ParScript.FullThrottle(maxSeconds);
        var outcome = Ride(script, maxSeconds);
        log.WriteLine($"  start: {outcome}");
        var window = 3.6f;
        for (var round = 0; round < MaxRounds && !outcome.finished; round++)
        {
            var (next, nextOutcome) = BestChange(script, outcome, window, maxSeconds);
            if (nextOutcome.score < outcome.score + MinGain)
            {
                // Nothing close before the failure helps: look further back once before giving up.
                if (window > 4f) break;
                window = 8f;
                continue;
            }
            (script, outcome) = (next, nextOutcome);
            window = 3.6f;
            log.WriteLine($"  round {round + 1}: {outcome}");
        }
        return (script, outcome);
    }

    private (ParScript, RideOutcome) BestChange(ParScript script, RideOutcome failed, float window, float maxSeconds)
    {
        var best = (script, failed);
        var from = MathF.Max(0f, failed.endSeconds - window);
        for (var t = failed.endSeconds - 0.2f; t >= from; t -= 0.4f)
        {
            foreach (var candidate in Changes(script, t))
            {
                var outcome = Ride(candidate, maxSeconds);
                if (outcome.score > best.Item2.score) best = (candidate, outcome);
            }
        }
        return best;
    }

    private static IEnumerable<ParScript> Changes(ParScript script, float t)
    {
        // The jump button holds its request for several steps, so it jumps much higher than the key's one push.
        yield return script.With(ParInput.Tap(JumpButton, t));
        foreach (var d in HoldLengths)
        {
            yield return script.With(ParInput.Hold("Left", t, t + d));
            yield return script.With(ParInput.Hold("Right", t, t + d));
        }
        foreach (var d in LetOffLengths) yield return script.LetOff(t, t + d);
        yield return script.With(ParInput.Tap("N", t));
    }

    private RideOutcome Ride(ParScript script, float maxSeconds)
    {
        rides++;
        return ride.Ride(chapter, level, script.ToInput(), maxSeconds);
    }
}
