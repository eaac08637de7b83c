namespace Nitroflip.Game.Bike.Prefab;

/// <summary>
/// How one bike of the line-up feels: the masses of its parts, its suspension and its grip. The
/// controller's force constants are the same for every bike; these set how the bike answers them.
/// </summary>
public readonly record struct BikeVariant(
    string name,
    float frameMass,
    float wheelMass,
    float forkMass,
    float frameInertia,
    float tyreFriction,
    float suspensionSpring,
    float suspensionDamper,
    float riderMassScale);
