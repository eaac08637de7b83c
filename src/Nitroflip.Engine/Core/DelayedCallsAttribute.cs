namespace Nitroflip.Engine.Core;

/// <summary>
/// Names the behaviour's own operations it runs later by name (<see cref="Behaviour.Invoke"/>).
/// They are looked up when the first such behaviour is built, so the first call mid-play costs
/// no reflection.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class DelayedCallsAttribute(params string[] operations) : Attribute
{
    public IReadOnlyList<string> operations { get; } = operations;
}
