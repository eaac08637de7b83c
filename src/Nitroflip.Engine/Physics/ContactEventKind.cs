namespace Nitroflip.Engine.Physics;

/// <summary>The callbacks a queued contact event turns into; the names follow the callback names.</summary>
internal enum ContactEventKind
{
    TriggerEnter,
    TriggerExit,
    CollisionEnter,
}
