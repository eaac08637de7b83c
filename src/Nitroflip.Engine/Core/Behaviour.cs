using System.Collections;
using Nitroflip.Engine.Timing;

namespace Nitroflip.Engine.Core;

/// <summary>
/// A component with game code. The engine calls the overridable steps below at the moments the
/// frame loop defines; only the ones a type overrides are scheduled, so idle components cost nothing.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabledSelf = true;
    internal bool started;

    /// <summary>Waiting in the registry's list for its Start, so a quick off and on does not queue it twice.</summary>
    internal bool startQueued;

    /// <summary>Between its OnEnable and its OnDisable, so re-entrant switches never call either twice.</summary>
    internal bool onEnableCalled;
    internal BehaviourHooks hooks;

    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value) return;
            enabledSelf = value;
            SceneGraph.Changed();
            if (!awoken || isDestroyed || !gameObject.activeInHierarchy) return;
            if (value) Runtime.Objects.Enable(this);
            else Runtime.Objects.Disable(this);
        }
    }

    public bool isActiveAndEnabled => enabledSelf && awoken && !isDestroyed && gameObject.activeInHierarchy;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationQuit() { }
    protected virtual void OnTriggerEnter(Physics.Collider other) { }
    protected virtual void OnTriggerExit(Physics.Collider other) { }
    protected virtual void OnCollisionEnter(Physics.Collision collision) { }

    // Looked up per type while building, so a behaviour first woken mid-ride costs no reflection.
    internal override void EngineBuilt()
    {
        hooks = ObjectRegistry.HooksOf(GetType());
        NamedOperation.PrepareDelayedCalls(GetType());
    }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallOnApplicationQuit() => OnApplicationQuit();
    internal void CallOnTriggerEnter(Physics.Collider other) => OnTriggerEnter(other);
    internal void CallOnTriggerExit(Physics.Collider other) => OnTriggerExit(other);
    internal void CallOnCollisionEnter(Physics.Collision collision) => OnCollisionEnter(collision);

    /// <summary>Runs the named parameterless operation of this component after <paramref name="seconds"/> of scaled time.</summary>
    public void Invoke(string methodName, float seconds) => Runtime.Scheduler.Invoke(this, methodName, seconds);

    /// <summary>Runs the named operation after <paramref name="seconds"/>, then every <paramref name="repeatSeconds"/>.</summary>
    public void InvokeRepeating(string methodName, float seconds, float repeatSeconds) =>
        Runtime.Scheduler.Invoke(this, methodName, seconds, repeatSeconds);

    public void CancelInvoke() => Runtime.Scheduler.Cancel(this, null);
    public void CancelInvoke(string methodName) => Runtime.Scheduler.Cancel(this, methodName);
    public bool IsInvoking(string methodName) => Runtime.Scheduler.IsInvoking(this, methodName);

    /// <summary>Starts a routine; its first part runs at once, the rest as its waits allow.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Runtime.Coroutines.Start(this, routine);
    public void StopCoroutine(Coroutine? routine) { if (routine is not null) Runtime.Coroutines.Stop(routine); }
    public void StopAllCoroutines() => Runtime.Coroutines.StopAll(this);

    /// <summary>Calls the named parameterless operation now, as UI bindings and tween callbacks do.</summary>
    public void SendMessage(string methodName) => NamedOperation.Resolve(GetType(), methodName)(this);
}

[Flags]
internal enum BehaviourHooks
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
    ApplicationQuit = 8,
}
