namespace Nitroflip.Engine.Timing;

/// <summary>Work that completes over several frames; a routine that yields it waits until it is done.</summary>
public abstract class AsyncOperation : CustomYieldInstruction
{
    public abstract float progress { get; }
    public abstract bool isDone { get; }
    public override bool keepWaiting => !isDone;
}
