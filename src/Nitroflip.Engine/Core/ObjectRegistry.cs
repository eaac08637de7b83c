/*
 * Drives scene objects and their components from creation to destruction. Components arrive
 * through OnComponentAdded and wake at once, or wait in a queue while a ConstructionScope is open.
 * Awaken files a behaviour into the step lists its overrides call for, and Enable queues its
 * Start; the fixed, frame and late passes skip it until RunPendingStarts has run. Destroy requests
 * wait for ProcessDestroyQueue, which afterwards purges the step lists, so these can hold
 * destroyed behaviours in between. Behaviour callbacks go through Guard, so one that throws is
 * reported and the others still run.
 */
using System.Reflection;

namespace Nitroflip.Engine.Core;

/// <summary>
/// Every live scene object and the lifecycle of their components: awake, enable, start,
/// the per-frame and per-step calls, disable and destroy.
/// </summary>
internal sealed class ObjectRegistry
{
    private readonly List<GameObject> objects = new(256);
    private readonly List<Behaviour> updates = new(128);
    private readonly List<Behaviour> fixedUpdates = new(64);
    private readonly List<Behaviour> lateUpdates = new(32);
    private readonly List<Behaviour> quitListeners = new(16);
    private readonly List<Behaviour> pendingStart = new(64);
    /// <summary>
    /// A Start may enable more behaviours and so grow pendingStart; walking this separate copy
    /// keeps that from breaking the loop.
    /// </summary>
    private readonly List<Behaviour> startBatch = new(64);
    private readonly List<EngineObject> destroyQueue = new(16);
    /// <summary>
    /// A component can be queued twice, once when added and again when its object is switched on
    /// during the build; the awoken check in EndConstruction keeps it from waking twice.
    /// </summary>
    private readonly List<Component> constructionQueue = new(64);
    private int constructionDepth;
    private bool anyBehaviourDestroyed;

    /// <summary>
    /// Static, so it outlives Clear and is shared between registries; HooksOf locks it.
    /// </summary>
    private static readonly Dictionary<Type, BehaviourHooks> hookCache = new();

    // Made with the registry: a lambda is otherwise made the first time its line runs, here the first destroy mid-ride.
    private static readonly Predicate<Behaviour> isDestroyed = static b => b.isDestroyed;
    private static readonly Action<Behaviour> callOnDestroy = static x => x.CallOnDestroy();

    public IReadOnlyList<GameObject> All => objects;

    public void Register(GameObject go) => objects.Add(go);

    /// <summary>
    /// While a scene or a copy is being built, components wait to awake until the whole tree and
    /// its fields are in place, as they would when loaded from a finished scene.
    /// </summary>
    public ConstructionScope BeginConstruction()
    {
        constructionDepth++;
        return new ConstructionScope(this);
    }

    internal void EndConstruction()
    {
        // Only the outermost scope drains the queue: closing an inner one takes the depth from 2
        // to 1 and returns.
        if (--constructionDepth > 0) return;
        // Copied and emptied first, because the callbacks below may open another build that fills
        // the same queue.
        var queued = constructionQueue.ToArray();
        constructionQueue.Clear();
        // Two passes, so the whole tree is readied, inactive components included, before the first
        // Awake runs.
        foreach (var c in queued)
            if (!c.isDestroyed) c.EngineBuilt();
        // State is read per component, since an earlier Awake may have woken, destroyed or
        // switched off a later one. Those inactive now wake when their object is switched on.
        foreach (var c in queued)
            if (!c.awoken && !c.isDestroyed && c.gameObject.activeInHierarchy) Awaken(c);
    }

    public void OnComponentAdded(Component c)
    {
        if (constructionDepth > 0) { constructionQueue.Add(c); return; }
        if (c.gameObject.activeInHierarchy) Awaken(c);
    }

    private void Awaken(Component c)
    {
        // Set before any callback, so switching the object off and on inside Awake cannot wake the
        // component again.
        c.awoken = true;
        c.EngineAwake();
        if (c is not Behaviour b) return;
        b.hooks = HooksOf(b.GetType());
        // A behaviour is listed even while disabled and stays until it is destroyed; Run checks
        // its state on each pass.
        if ((b.hooks & BehaviourHooks.Update) != 0) updates.Add(b);
        if ((b.hooks & BehaviourHooks.FixedUpdate) != 0) fixedUpdates.Add(b);
        if ((b.hooks & BehaviourHooks.LateUpdate) != 0) lateUpdates.Add(b);
        if ((b.hooks & BehaviourHooks.ApplicationQuit) != 0) quitListeners.Add(b);
        Guard(b, static x => x.CallAwake(), "Awake");
        // Awake may have disabled or destroyed the behaviour, so its state is read afresh. If
        // Awake already led to Enable, the second call does nothing.
        if (b.enabled && !b.isDestroyed && b.gameObject.activeInHierarchy) Enable(b);
    }

    public void Enable(Behaviour b)
    {
        if (b.onEnableCalled) return;
        b.onEnableCalled = true;
        b.EngineEnable();
        Guard(b, static x => x.CallOnEnable(), "OnEnable");
        // Start comes once in a behaviour's life, so enabling it again after it has started queues
        // nothing.
        if (b.started || b.startQueued) return;
        b.startQueued = true;
        pendingStart.Add(b);
    }

    /// <summary>
    /// Undoes Enable in reverse order: OnDisable runs before EngineDisable. A queued Start is left
    /// in the list, and RunPendingStarts drops it if the behaviour is still off.
    /// </summary>
    public void Disable(Behaviour b)
    {
        if (!b.onEnableCalled) return;
        b.onEnableCalled = false;
        Guard(b, static x => x.CallOnDisable(), "OnDisable");
        b.EngineDisable();
    }

    /// <summary>
    /// The object's activeInHierarchy must already equal the new state when this is called, or the
    /// walk stops after its first component. An object's own components are handled before its
    /// children.
    /// </summary>
    public void OnActiveInHierarchyChanged(GameObject go, bool active)
    {
        if (!active) Runtime.Coroutines.StopAllOf(go);
        // Components added by a callback here awake on their own, so the count taken now is enough.
        var components = go.Components;
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.isDestroyed || c is Transform) continue;
            c.EngineActiveChanged();
            if (active)
            {
                // An awake behaviour that is disabled stays off. One that has never woken goes to
                // Awaken instead, where it gets Awake even if disabled, but no OnEnable.
                if (c.awoken) { if (c is Behaviour { enabled: true } b) Enable(b); }
                // Inside a build the component wakes with the rest of the tree when the build ends.
                else if (constructionDepth > 0) constructionQueue.Add(c);
                else Awaken(c);
            }
            else if (c is Behaviour b) Disable(b);
            // A callback switched the object back; that nested switch has already walked it all.
            if (go.activeInHierarchy != active) return;
        }
        for (var i = 0; i < go.transform.childCount; i++)
        {
            var child = go.transform.GetChild(i).gameObject;
            // A child switched off itself stays inactive whatever its parent does, so its whole
            // branch is skipped.
            if (child.activeSelf) OnActiveInHierarchyChanged(child, active);
            if (go.activeInHierarchy != active) return;
        }
    }

    /// <summary>Calls Start on every enabled behaviour that has not started yet.</summary>
    public void RunPendingStarts()
    {
        // Repeats until nothing is queued, so a behaviour enabled by another's Start is started in
        // this same call.
        while (pendingStart.Count > 0)
        {
            startBatch.Clear();
            startBatch.AddRange(pendingStart);
            pendingStart.Clear();
            foreach (var b in startBatch)
            {
                // Cleared before the checks, so a behaviour passed over here because it is off can
                // queue again at its next Enable.
                b.startQueued = false;
                if (b.started || b.isDestroyed || !b.isActiveAndEnabled) continue;
                // Set before the call, so a Start that throws is not retried and the behaviour
                // still gets its updates.
                b.started = true;
                Guard(b, static x => x.CallStart(), "Start");
            }
        }
    }

    public void FixedUpdateAll() => Run(fixedUpdates, static b => b.CallFixedUpdate(), "FixedUpdate");
    public void UpdateAll() => Run(updates, static b => b.CallUpdate(), "Update");
    public void LateUpdateAll() => Run(lateUpdates, static b => b.CallLateUpdate(), "LateUpdate");

    private static void Run(List<Behaviour> list, Action<Behaviour> step, string stepName)
    {
        // Behaviours woken during the pass are appended and wait for the next one: with 3 listed,
        // a fourth is not reached. The list must not shrink meanwhile, so Compact and Clear must
        // not run inside a step.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var b = list[i];
            if (!b.started || !b.isActiveAndEnabled) continue;
            Guard(b, step, stepName);
        }
    }

    public void ApplicationQuit()
    {
        // Walks a copy, as a callback may wake further listeners. Disabled behaviours are told
        // too.
        foreach (var b in quitListeners.ToArray())
            if (!b.isDestroyed) Guard(b, static x => x.CallOnApplicationQuit(), "OnApplicationQuit");
    }

    private static void Guard(Behaviour b, Action<Behaviour> step, string stepName)
    {
        try
        {
            step(b);
        }
        catch (Exception e)
        {
            Runtime.ReportError($"{b.GetType().Name}.{stepName} on \"{b.gameObject.name}\" failed", e);
        }
    }

    /// <summary>
    /// Combines one flag per overridden step; a type overriding Update and LateUpdate gets 1 | 4 =
    /// 5.
    /// </summary>
    internal static BehaviourHooks HooksOf(Type type)
    {
        lock (hookCache)
        {
            if (hookCache.TryGetValue(type, out var hooks)) return hooks;
            hooks = BehaviourHooks.None;
            if (Overrides(type, "Update")) hooks |= BehaviourHooks.Update;
            if (Overrides(type, "FixedUpdate")) hooks |= BehaviourHooks.FixedUpdate;
            if (Overrides(type, "LateUpdate")) hooks |= BehaviourHooks.LateUpdate;
            if (Overrides(type, "OnApplicationQuit")) hooks |= BehaviourHooks.ApplicationQuit;
            hookCache[type] = hooks;
            return hooks;
        }
    }

    private static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // The base definition must be Behaviour's own virtual method, so an unrelated method that
        // merely shares the name does not count. An override inherited from an intermediate class
        // does.
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }

    public void RequestDestroy(EngineObject target, float delaySeconds)
    {
        if (target.isDestroyed) return;
        if (delaySeconds > 0f)
        {
            Runtime.Scheduler.DestroyLater(target, delaySeconds);
            return;
        }
        // Keeps a target from being queued twice. A delayed request does not set the flag, so an
        // immediate one can still overtake it.
        if (target.destroyPending) return;
        target.destroyPending = true;
        destroyQueue.Add(target);
    }

    /// <summary>Destroys everything requested this frame (and whatever their destruction requests).</summary>
    public void ProcessDestroyQueue()
    {
        // Count is read on each turn, so requests added by an OnDestroy are handled in this same
        // call.
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            switch (destroyQueue[i])
            {
                case GameObject go: DestroyNow(go); break;
                case Component c: DestroyComponentNow(c); break;
            }
        }
        destroyQueue.Clear();
        Compact();
    }

    public void DestroyNow(GameObject go)
    {
        if (go.isDestroyed) return;
        // Children go first, last to first, while the parent is still intact. The loop ends
        // because each child detaches itself from its parent near the end of its own DestroyNow.
        while (go.transform.childCount > 0)
        {
            var child = go.transform.GetChild(go.transform.childCount - 1).gameObject;
            DestroyNow(child);
        }
        // By index, so a component added by an OnDestroy here is destroyed with the rest.
        var components = go.Components;
        for (var i = 0; i < components.Count; i++) DestroyComponentCore(components[i]);
        go.transform.parent?.RemoveChildInternal(go.transform);
        go.isDestroyed = true;
        go.transform.isDestroyed = true;
        objects.RemoveSame(go);
        SceneGraph.Changed();
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.isDestroyed) return;
        // A transform cannot go alone; destroying it destroys its whole object.
        if (c is Transform) { DestroyNow(c.gameObject); return; }
        DestroyComponentCore(c);
        c.gameObject.RemoveComponent(c);
    }

    private void DestroyComponentCore(Component c)
    {
        if (c.isDestroyed || c is Transform) return;
        if (c is Behaviour b)
        {
            // Disabling comes first, so delayed calls and routines that OnDisable starts are
            // cancelled by the next two lines.
            Disable(b);
            Runtime.Scheduler.Cancel(b, null);
            Runtime.Coroutines.StopAll(b);
            if (b.awoken) Guard(b, callOnDestroy, "OnDestroy");
            anyBehaviourDestroyed = true;
        }
        if (c.awoken) c.EngineDestroy();
        // Set last, so the component still counts as existing during its own OnDisable and
        // OnDestroy.
        c.isDestroyed = true;
        SceneGraph.Changed();
    }

    private void Compact()
    {
        if (!anyBehaviourDestroyed) return;
        anyBehaviourDestroyed = false;
        updates.RemoveAll(isDestroyed);
        fixedUpdates.RemoveAll(isDestroyed);
        lateUpdates.RemoveAll(isDestroyed);
        quitListeners.RemoveAll(isDestroyed);
        pendingStart.RemoveAll(isDestroyed);
    }

    /// <summary>Destroys every object of a scene, as a scene switch does.</summary>
    public void DestroyScene(Scenes.Scene scene)
    {
        // An OnDestroy may make objects, which join the scene being torn down: passes repeat until none is left.
        bool any;
        do
        {
            any = false;
            foreach (var go in objects.ToArray())
            {
                // Only roots are picked, since DestroyNow takes their children along. The copied
                // list may hold objects that an earlier callback destroyed.
                if (go.isDestroyed || go.scene != scene || go.transform.parent is not null) continue;
                DestroyNow(go);
                any = true;
            }
        } while (any);
        Compact();
    }

    private static bool Findable(GameObject go, bool includeInactive) =>
        !go.isDestroyed && go.scene.isLoaded && (includeInactive || go.activeInHierarchy);

    public GameObject? FindByName(string name)
    {
        // Splits at the first slash: "Car/Body/Wheel" looks for a root "Car", then "Body/Wheel"
        // below it. If one root lacks the path, later roots of that name are tried. Without a
        // slash, objects at any depth match.
        var slash = name.IndexOf('/');
        if (slash >= 0)
        {
            var rootName = name.AsSpan(0, slash);
            var below = name.AsSpan(slash + 1);
            foreach (var go in objects)
                if (go.transform.parent is null && rootName.SequenceEqual(go.name) && Findable(go, false))
                {
                    var found = go.transform.Find(below);
                    if (found is not null && found.gameObject.activeInHierarchy) return found.gameObject;
                }
            return null;
        }
        foreach (var go in objects)
            if (go.name == name && Findable(go, false)) return go;
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var go in objects)
            if (go.CompareTag(tag) && Findable(go, false)) return go;
        return null;
    }

    /// <summary>
    /// Gives matches in the order they were registered, or an empty array if there are none.
    /// </summary>
    public GameObject[] FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var go in objects)
            if (go.CompareTag(tag) && Findable(go, false)) list.Add(go);
        return list.ToArray();
    }

    public T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var go in objects)
        {
            if (!Findable(go, includeInactive)) continue;
            // The enabled switch is checked only on behaviours; other components need just an
            // active object. T may also be an interface.
            foreach (var c in go.Components)
                if (c is T t && !c.isDestroyed && (includeInactive || c is not Behaviour { enabled: false })) return t;
        }
        return null;
    }

    public T[] FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var go in objects)
        {
            if (!Findable(go, includeInactive)) continue;
            foreach (var c in go.Components)
                if (c is T t && !c.isDestroyed && (includeInactive || c is not Behaviour { enabled: false })) list.Add(t);
        }
        return list.ToArray();
    }

    /// <summary>Forgets every object without calling any component, for a fresh runtime.</summary>
    public void Clear()
    {
        foreach (var go in objects)
        {
            foreach (var c in go.Components)
            {
                // Awake components still get EngineDestroy, but OnDisable and OnDestroy are not
                // called from here.
                if (c.awoken && !c.isDestroyed) c.EngineDestroy();
                c.isDestroyed = true;
            }
            go.isDestroyed = true;
        }
        objects.Clear();
        updates.Clear();
        fixedUpdates.Clear();
        lateUpdates.Clear();
        quitListeners.Clear();
        pendingStart.Clear();
        destroyQueue.Clear();
        constructionQueue.Clear();
        constructionDepth = 0;
    }
}

/// <summary>
/// Dispose it once per BeginConstruction, as each call lowers the depth by one; a using statement
/// also does so when the build throws.
/// </summary>
internal readonly struct ConstructionScope(ObjectRegistry registry) : IDisposable
{
    public void Dispose() => registry.EndConstruction();
}
