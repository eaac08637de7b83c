namespace Nitroflip.Game.Startup;

/// <summary>How a policy text download ended: a usable text, an answer refused, or a failed transfer.</summary>
public sealed record PolicyTextResult(PolicyTextOutcome outcome, string text, string reason)
{
    public static PolicyTextResult Downloaded(string text) => new(PolicyTextOutcome.Downloaded, text, "");
    public static PolicyTextResult Refused(string reason) => new(PolicyTextOutcome.Refused, "", reason);
    public static PolicyTextResult Failed(string reason) => new(PolicyTextOutcome.Failed, "", reason);
}
