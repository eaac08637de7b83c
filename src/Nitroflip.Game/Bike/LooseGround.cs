using Nitroflip.Engine.Core;
using Nitroflip.Engine.Physics;
using Nitroflip.Engine.Timing;

namespace Nitroflip.Game.Bike;

/// <summary>
/// Loose ground a wheel has landed on: let go to fall a moment later, then removed. The scene's
/// frame loop keeps the pieces waiting rather than the bike, so a bike destroyed meanwhile (a
/// revive) leaves none hanging; they wait in a reused list, so a landing allocates nothing.
/// </summary>
public sealed class LooseGround : EngineSystem
{
    /// <summary>Delay before loose ground lets go, and how long it falls before it is removed.</summary>
    public const float ReleaseDelay = 0.35f;
    public const float FallSeconds = 2f;

    // A hair of tolerance, as the engine's own waits have, so a delay of whole frames is not a frame late.
    private const float DueTolerance = 1e-5f;

    private readonly List<(Rigidbody piece, float due)> waiting = new(32);

    public int waitingCount => waiting.Count;

    public static void LetGo(Rigidbody piece) => Runtime.Use<LooseGround>().waiting.Add((piece, Time.time + ReleaseDelay));

    protected override void Frame(float dt)
    {
        var now = Time.time + DueTolerance;
        var kept = 0;
        for (var i = 0; i < waiting.Count; i++)
        {
            var (piece, due) = waiting[i];
            // A piece put away before its time (its level switched off) is not let go later.
            if (!piece.IsAlive() || !piece.gameObject.activeInHierarchy) continue;
            if (due > now)
            {
                waiting[kept++] = waiting[i];
                continue;
            }
            Release(piece);
        }
        waiting.RemoveRange(kept, waiting.Count - kept);
    }

    private static void Release(Rigidbody piece)
    {
        piece.drag = 0f;
        piece.angularDrag = 0f;
        piece.constraints = RigidbodyConstraints.None;
        EngineObject.Destroy(piece.gameObject, FallSeconds);
    }

    protected override void Shutdown() => waiting.Clear();
}
