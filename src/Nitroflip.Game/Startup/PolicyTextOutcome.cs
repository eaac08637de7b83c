namespace Nitroflip.Game.Startup;

public enum PolicyTextOutcome
{
    /// <summary>Plain text arrived and replaces the built-in one.</summary>
    Downloaded,

    /// <summary>An answer came but it is a web page or empty; the built-in text stays.</summary>
    Refused,

    /// <summary>No answer: a transport error, an error status, too large or too slow.</summary>
    Failed,
}
