/*
 * Selects which property TweenStepper captures at the start and then writes.
 */
namespace Nitroflip.Engine.Animation;

internal enum TweenKind
{
    Scale,
    Rotate,
    Shake,
    Punch,
    Tint,
}
