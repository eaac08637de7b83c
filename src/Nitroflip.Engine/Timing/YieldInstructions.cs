namespace Nitroflip.Engine.Timing;

/// <summary>Something a routine can wait on by yielding it.</summary>
public abstract class YieldInstruction;

/// <summary>Waits the given number of scaled seconds (stands still while the time scale is 0).</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float seconds { get; } = seconds;
}

/// <summary>
/// A scaled-seconds wait that a routine keeps and sets before each yield (its seconds are read
/// when it is yielded), so waits of changing length allocate nothing.
/// </summary>
public sealed class ReusableWaitForSeconds : YieldInstruction
{
    public float seconds { get; set; }
}

/// <summary>Waits the given number of real seconds, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    public float seconds { get; } = seconds;
}

/// <summary>A wait that ends when its condition says so, tested once per frame.</summary>
public abstract class CustomYieldInstruction : YieldInstruction
{
    public abstract bool keepWaiting { get; }
}

public sealed class WaitUntil(Func<bool> condition) : CustomYieldInstruction
{
    public override bool keepWaiting => !condition();
}

public sealed class WaitWhile(Func<bool> condition) : CustomYieldInstruction
{
    public override bool keepWaiting => condition();
}
