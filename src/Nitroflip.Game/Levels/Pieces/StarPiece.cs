using System.Numerics;
using Nitroflip.Engine.Animation;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Physics;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Levels.Format;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Levels.Pieces;

/// <summary>
/// "star": a spinning gold star to pick up, tagged "star1" to "star3" in the order of the file's
/// star lines. Left without "y" it floats where a bike riding along the ground passes through it.
/// </summary>
public sealed class StarPiece : IPieceBuilder
{
    public const string Kind = "star";

    /// <summary>Height above the ground where a riding bike's wheels and rider meet a star.</summary>
    public const float RidingHeight = 0.9f;

    public string kind => Kind;
    public (int min, int max) occurrences => (3, 3);

    public IReadOnlyList<PieceField> fields { get; } = [PieceField.Number("x", -1000f, 10000f), PieceField.Number("y", -100f, 200f, 0f)];

    [NotReset("the one spin every star plays, never changed")]
    private static readonly AnimationClip spin = new AnimationClip("spin", 2.4f, loop: true)
        .Rotation("Shape", KeyInterpolation.Linear, new Vector3Key(0f, Vector3.Zero), new Vector3Key(1.2f, new Vector3(0f, 180f, 0f)), new Vector3Key(2.4f, new Vector3(0f, 360f, 0f)));

    public void Build(CheckedPiece piece, LevelContext level)
    {
        var x = piece.Number("x");
        var at = piece.Has("y") ? new Vector3(x, piece.Number("y"), 0f) : level.OnGround(x, RidingHeight);
        var star = new GameObject($"Star {level.stars.Count + 1}") { tag = $"star{level.Ordinal(Kind) + 1}" };
        star.transform.SetParent(level.Section("Pickups"), false);
        star.transform.position = at;
        star.AddComponent<SphereCollider>().radius = 0.6f;
        star.GetComponent<SphereCollider>()!.isTrigger = true;
        LevelContext.Place("Shape", StarMesh.Shared, level.palette.gold, Vector3.Zero, star.transform);
        var animator = star.AddComponent<Animator>().AddClip(spin);
        animator.defaultClip = spin.name;
        level.stars.Add(star);
    }
}
