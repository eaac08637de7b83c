using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Nitroflip.Engine.Physics;

/// <summary>
/// Stocks a new world for the most contacts it will hold at once. The world keeps the contacts it
/// ends for reuse, and the lists it steps them with, but makes new ones whenever more shape pairs
/// overlap than ever before, which on a fresh course happens again and again as the bike rides
/// into new ground. A throwaway shape on a pile of others, far away, stepped once and removed
/// before anything else exists, grows all of that up front.
/// </summary>
internal static class ContactReserve
{
    /// <summary>Well above the most contacts a course keeps at once (under 140 on the busiest).</summary>
    public const int Contacts = 256;

    private const float StepSeconds = 0.02f;
    private static readonly AVector2 faraway = new(-1e5f, -1e5f);

    public static void Fill(World world, TwoTreeBroadPhase broadPhase, int contacts)
    {
        var mover = world.CreateBody(faraway, 0f, BodyType.Dynamic);
        var pile = world.CreateBody(faraway, 0f, BodyType.Static);
        mover.CreateCircle(1f, 1f);
        for (var i = 0; i < contacts; i++) pile.CreateCircle(1f, 1f);
        world.Step(StepSeconds);
        world.Remove(mover);
        world.Remove(pile);
        // Proxy ids order the pairs the world is offered, so the play that follows must get the ids a fresh world gives.
        broadPhase.Restart();
    }
}
