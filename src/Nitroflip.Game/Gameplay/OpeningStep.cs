namespace Nitroflip.Game.Gameplay;

/// <summary>At <paramref name="at"/> seconds from the start of an opening, these actions, in order.</summary>
public sealed record OpeningStep(float at, params OpeningAction[] actions);
