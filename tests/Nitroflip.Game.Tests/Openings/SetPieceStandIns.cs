using Nitroflip.Engine.Animation;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Audio;
using Nitroflip.Engine.Physics;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Content.Chapters;
using Nitroflip.Game.Content.SetPieces.Pieces;
using Nitroflip.Game.Tests.Gameplay;

namespace Nitroflip.Game.Tests.Openings;

/// <summary>
/// The gameplay tests' flat levels, ten of them, each carrying plain stand-ins of the objects its
/// opening switches, under the anchor names the level pieces use: level 1's chains and a swinging
/// hook over its holder, the pillars of levels 2 and 10, level 4's fire, the side-on set-pieces of
/// levels 3, 6, 7 and 8 (level 8's already running), and level 6's holder with its rigid body.
/// </summary>
public sealed class SetPieceStandIns : IChapterLevels
{
    public const int Count = 10;

    private readonly FixtureLevels levels = new(Count);
    private readonly HashSet<int> claimed;
    private readonly Dictionary<int, ChapterLevel> dressed = new();

    public SetPieceStandIns(params int[] claimLevels) => claimed = [.. claimLevels];

    public GameObject parent => levels.parent;
    public int count => levels.count;

    /// <summary>The level with its stand-ins, made on the first ask (the scene asks more than once).</summary>
    public ChapterLevel? Level(int number)
    {
        if (dressed.TryGetValue(number, out var done)) return done;
        var level = levels.Level(number)!;
        return dressed[number] = level with { claim = claimed.Contains(number), anchors = StandIns(number, level) };
    }

    private static Dictionary<string, Transform> StandIns(int number, ChapterLevel level)
    {
        var anchors = new Dictionary<string, Transform>();
        var group = level.group.transform;
        var holder = level.bikeHolder;
        switch (number)
        {
            case 1:
                var hook = Child("hook", group);
                hook.gameObject.AddComponent<Animator>();
                holder.SetParent(hook, true);
                var chains = Shape(SetPieceAnchors.Zangeer1, group);
                Shape("right chain", chains);
                anchors[SetPieceAnchors.Zangeer1] = chains;
                anchors[SetPieceAnchors.Zangeer2] = Hidden(Child(SetPieceAnchors.Zangeer2, group));
                break;
            case 2:
            case 10:
                for (var i = 0; i < 4; i++) anchors[SetPieceAnchors.Pillar(i)] = Child("pillar " + i, group);
                Hidden(anchors[SetPieceAnchors.Pillar(3)]);
                break;
            case 4:
                anchors[SetPieceAnchors.FireParticles] = Hidden(Child("fire", group));
                break;
            case 3:
            case 6:
            case 7:
                anchors[SetPieceAnchors.SideOn] = Hidden(Child("side-on", group));
                break;
            case 8:
                anchors[SetPieceAnchors.SideOn] = Child("side-on", group);
                break;
        }
        if (number == 6) holder.gameObject.AddComponent<Rigidbody>().isKinematic = true;
        if (number is 1 or 2 or 10) holder.gameObject.AddComponent<AudioSource>().playOnAwake = false;
        return anchors;
    }

    private static Transform Child(string name, Transform parent)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return go.transform;
    }

    private static Transform Shape(string name, Transform parent)
    {
        var shape = Primitive.Create(name, Mesh.Box(0.1f, 1f, 0.1f), new Material(Color.white), parent);
        return shape.transform;
    }

    private static Transform Hidden(Transform t)
    {
        t.gameObject.SetActive(false);
        return t;
    }
}
