using System.Collections;
using Nitroflip.Engine.Core;

namespace Nitroflip.Engine.Timing;

/// <summary>A running routine; yield it from another routine to wait until it ends.</summary>
public sealed class Coroutine : CustomYieldInstruction
{
    internal readonly Behaviour owner;
    internal readonly Stack<IEnumerator> stack = new(2);
    internal object? waitingOn;
    internal float resumeAt;
    internal int advancedInFrame = -1;

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        this.owner = owner;
        stack.Push(routine);
    }

    public bool isRunning { get; internal set; } = true;
    public override bool keepWaiting => isRunning;
}
