using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Nitroflip.Engine.Physics;

/// <summary>
/// Finds the shape pairs that may touch, keeping standing shapes (a course's ground: thousands of
/// chain segments) in one tree and everything else in another. Moving shapes go in and out of the
/// small tree each step instead of the deep one, and pairs that can never make a contact (same
/// body, two bodies that do not move by force, a layer or collider pair set apart) are dropped as
/// they are found rather than sorted and offered to the world only to be turned down.
/// </summary>
internal sealed class TwoTreeBroadPhase : IBroadPhase
{
    /// <summary>
    /// The tree stretches a moved shape's box two steps of its motion ahead; stretched this many
    /// times more, a fast bike's shapes leave their boxes, and search the ground again, that much
    /// less often. Much longer boxes pair them with so many ground segments that checking those
    /// contacts costs more than the searches saved.
    /// </summary>
    private const float LookAhead = 4f;

    private DynamicTree<FixtureProxy> standing = new();
    private DynamicTree<FixtureProxy> moving = new();
    private readonly BroadPhaseQueryCallback pairFound;
    private readonly BroadPhaseQueryCallback queryFound;
    private readonly BroadPhaseRayCastCallback rayFound;

    // Per proxy id: its node in its tree, and whether that tree is the standing one.
    private int[] nodes = new int[64];
    private bool[] isStanding = new bool[64];
    private readonly Stack<int> freeIds = new();
    private int nextId;

    private int[] moved = new int[16];
    private int movedCount;
    private long[] pairs = new long[64];
    private int pairCount;
    private int queryId;
    private FixtureProxy queryProxy;
    private DynamicTree<FixtureProxy>? queriedTree;

    private BroadPhaseQueryCallback? userQuery;
    private bool queryStopped;
    private BroadPhaseRayCastCallback? userRay;
    private float rayClip;
    private bool rayStopped;

    public TwoTreeBroadPhase()
    {
        pairFound = OnPairFound;
        queryFound = OnQueryFound;
        rayFound = OnRayFound;
    }

    /// <summary>The world's own test for pairs set apart one by one; checked as pairs are found.</summary>
    public CollisionFilterDelegate? pairFilter { get; set; }

    public int ProxyCount { get; private set; }

    /// <summary>Starts over as a new broad phase would, once every proxy has been removed.</summary>
    public void Restart()
    {
        if (ProxyCount != 0) throw new InvalidOperationException($"The broad phase still holds {ProxyCount} proxies");
        standing = new();
        moving = new();
        freeIds.Clear();
        nextId = 0;
        movedCount = 0;
        pairCount = 0;
    }

    public int AddProxy(ref AABB aabb)
    {
        var id = freeIds.Count > 0 ? freeIds.Pop() : nextId++;
        if (id >= nodes.Length)
        {
            Array.Resize(ref nodes, nodes.Length * 2);
            Array.Resize(ref isStanding, isStanding.Length * 2);
        }
        nodes[id] = moving.AddProxy(ref aabb);
        isStanding[id] = false;
        ProxyCount++;
        BufferMove(id);
        return id;
    }

    public void RemoveProxy(int proxyId)
    {
        for (var i = 0; i < movedCount; i++)
            if (moved[i] == proxyId) moved[i] = -1;
        TreeOf(proxyId).RemoveProxy(nodes[proxyId]);
        freeIds.Push(proxyId);
        ProxyCount--;
    }

    public void MoveProxy(int proxyId, ref AABB aabb, AVector2 displacement)
    {
        if (TreeOf(proxyId).MoveProxy(nodes[proxyId], ref aabb, displacement * LookAhead)) BufferMove(proxyId);
    }

    /// <summary>The world hands the proxy its fixture right after adding it: a standing body's shape moves to the standing tree.</summary>
    public void SetProxy(int proxyId, ref FixtureProxy proxy)
    {
        TreeOf(proxyId).SetUserData(nodes[proxyId], proxy);
        PlaceByBodyType(proxyId);
    }

    public FixtureProxy GetProxy(int proxyId) => TreeOf(proxyId).GetUserData(nodes[proxyId]);

    /// <summary>Called when a body changes type or a filter changes: the shape may belong in the other tree now.</summary>
    public void TouchProxy(int proxyId)
    {
        PlaceByBodyType(proxyId);
        BufferMove(proxyId);
    }

    public void GetFatAABB(int proxyId, out AABB aabb) => TreeOf(proxyId).GetFatAABB(nodes[proxyId], out aabb);

    public bool TestOverlap(int proxyIdA, int proxyIdB)
    {
        GetFatAABB(proxyIdA, out var a);
        GetFatAABB(proxyIdB, out var b);
        return AABB.TestOverlap(ref a, ref b);
    }

    public void UpdatePairs(BroadphaseDelegate callback)
    {
        pairCount = 0;
        for (var i = 0; i < movedCount; i++)
        {
            queryId = moved[i];
            if (queryId == -1) continue;
            queryProxy = GetProxy(queryId);
            GetFatAABB(queryId, out var box);
            Search(moving, pairFound, ref box);
            // Standing shapes meet only bodies moved by force.
            if (!isStanding[queryId] && queryProxy.Fixture.Body.BodyType == BodyType.Dynamic) Search(standing, pairFound, ref box);
        }
        movedCount = 0;
        queryProxy = default;
        queriedTree = null;
        Array.Sort(pairs, 0, pairCount);
        for (var i = 0; i < pairCount; i++)
        {
            if (i > 0 && pairs[i] == pairs[i - 1]) continue;
            callback((int)(pairs[i] >> 32), (int)pairs[i]);
        }
    }

    /// <summary>Searches both trees; a callback that stops the search in the first stops it for the second.</summary>
    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb)
    {
        var outer = (userQuery, queryStopped, queriedTree);
        userQuery = callback;
        queryStopped = false;
        try
        {
            Search(moving, queryFound, ref aabb);
            if (!queryStopped) Search(standing, queryFound, ref aabb);
        }
        finally
        {
            (userQuery, queryStopped, queriedTree) = outer;
        }
    }

    /// <summary>Casts through both trees; a hit that shortens or ends the ray in the first holds for the second.</summary>
    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input)
    {
        var outer = (userRay, rayClip, rayStopped, queriedTree);
        userRay = callback;
        rayClip = input.MaxFraction;
        rayStopped = false;
        try
        {
            queriedTree = moving;
            moving.RayCast(rayFound, ref input);
            if (rayStopped) return;
            var rest = input;
            rest.MaxFraction = rayClip;
            queriedTree = standing;
            standing.RayCast(rayFound, ref rest);
        }
        finally
        {
            (userRay, rayClip, rayStopped, queriedTree) = outer;
        }
    }

    public void ShiftOrigin(AVector2 newOrigin)
    {
        standing.ShiftOrigin(newOrigin);
        moving.ShiftOrigin(newOrigin);
    }

    private DynamicTree<FixtureProxy> TreeOf(int proxyId) => isStanding[proxyId] ? standing : moving;

    private void PlaceByBodyType(int proxyId)
    {
        var tree = TreeOf(proxyId);
        var node = nodes[proxyId];
        var proxy = tree.GetUserData(node);
        var belongsStanding = proxy.Fixture?.Body?.BodyType == BodyType.Static;
        if (belongsStanding == isStanding[proxyId]) return;
        tree.GetFatAABB(node, out var box);
        tree.RemoveProxy(node);
        var to = belongsStanding ? standing : moving;
        nodes[proxyId] = to.AddProxy(ref box);
        to.SetUserData(nodes[proxyId], proxy);
        isStanding[proxyId] = belongsStanding;
    }

    private void BufferMove(int proxyId)
    {
        if (movedCount == moved.Length) Array.Resize(ref moved, moved.Length * 2);
        moved[movedCount++] = proxyId;
    }

    private void Search(DynamicTree<FixtureProxy> tree, BroadPhaseQueryCallback found, ref AABB box)
    {
        queriedTree = tree;
        tree.Query(found, ref box);
    }

    private bool OnPairFound(int node)
    {
        var other = queriedTree!.GetUserData(node);
        if (other.ProxyId == queryId || !MayTouch(queryProxy.Fixture, other.Fixture)) return true;
        if (pairCount == pairs.Length) Array.Resize(ref pairs, pairs.Length * 2);
        var (low, high) = queryId < other.ProxyId ? (queryId, other.ProxyId) : (other.ProxyId, queryId);
        pairs[pairCount++] = ((long)low << 32) | (uint)high;
        return true;
    }

    /// <summary>The world's own tests for making a contact, short of the joint and existing-contact checks it repeats itself.</summary>
    private bool MayTouch(Fixture a, Fixture b)
    {
        var bodyA = a.Body;
        var bodyB = b.Body;
        if (bodyA == bodyB || (bodyA.BodyType != BodyType.Dynamic && bodyB.BodyType != BodyType.Dynamic)) return false;
        if (a.CollisionGroup != 0 && a.CollisionGroup == b.CollisionGroup)
        {
            if (a.CollisionGroup < 0) return false;
        }
        else if ((a.CollidesWith & b.CollisionCategories) == 0 || (b.CollidesWith & a.CollisionCategories) == 0) return false;
        return pairFilter is null || pairFilter(a, b);
    }

    private int ProxyIdOf(int node) => queriedTree!.GetUserData(node).ProxyId;

    private bool OnQueryFound(int node)
    {
        var goOn = userQuery!(ProxyIdOf(node));
        queryStopped = !goOn;
        return goOn;
    }

    private float OnRayFound(ref RayCastInput input, int node)
    {
        var value = userRay!(ref input, ProxyIdOf(node));
        if (value == 0f) rayStopped = true;
        else if (value > 0f) rayClip = MathF.Min(rayClip, value);
        return value;
    }
}
