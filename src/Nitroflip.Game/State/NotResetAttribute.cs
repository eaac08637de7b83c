namespace Nitroflip.Game.State;

/// <summary>
/// Marks a class-wide field that <see cref="ProcessState.Reset"/> rightly leaves alone: a cache a
/// new process would fill the same way, or a table that never changes. The reason says which.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false)]
public sealed class NotResetAttribute(string reason) : Attribute
{
    public string reason { get; } = reason;
}
