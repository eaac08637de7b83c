namespace Nitroflip.Game.Platform;

/// <summary>One notification of the ad mediation service: what happened, for which placement, and why when it failed.</summary>
public readonly record struct AdEvent(AdEventKind kind, int placement, string detail = "");
