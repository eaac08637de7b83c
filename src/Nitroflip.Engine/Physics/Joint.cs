using System.Numerics;
using Nitroflip.Engine.Core;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Nitroflip.Engine.Physics;

/// <summary>
/// Ties the rigid body on this object to <see cref="connectedBody"/> (or to the world when that is
/// null) at <see cref="anchor"/>. It takes hold once both bodies exist, lets go when disabled or
/// destroyed, and destroys itself when pulled harder than <see cref="breakForce"/>.
/// </summary>
public abstract class Joint : Behaviour
{
    private Rigidbody? connectedBodyValue;
    private Vector3 anchorValue;
    // Taken anew by each copy, so a copied rig hangs where the copy stands, not where the original did.
    [NotCopied] private Vector3? connectedAnchorValue;

    [NotCopied] private PhysicsSystem? system;
    [NotCopied] private bool broken;
    [NotCopied] private protected bool brokeInStep;
    [NotCopied] private protected Body? self;
    [NotCopied] private protected Body? other;

    /// <summary>Newtons; infinite for a joint that never breaks.</summary>
    public float breakForce { get; set; } = float.PositiveInfinity;

    public Rigidbody? connectedBody
    {
        get => connectedBodyValue;
        set
        {
            connectedBodyValue = value;
            connectedAnchorValue = null;
            Reconnect();
        }
    }

    /// <summary>Where the joint holds, in this object's own frame.</summary>
    public Vector3 anchor
    {
        get => anchorValue;
        set
        {
            anchorValue = value;
            connectedAnchorValue = null;
            Reconnect();
        }
    }

    /// <summary>The anchor's place in the connected body's frame (in the world without one), taken when the joint first holds.</summary>
    public Vector3 connectedAnchor => connectedAnchorValue ?? Vector3.Zero;

    /// <summary>True while the joint holds the two bodies.</summary>
    public bool isConnected => self is not null;

    internal override void EngineAwake() => system = Runtime.Use<PhysicsSystem>();

    internal override void EngineEnable()
    {
        system?.AddJoint(this);
        TryConnect();
    }

    internal override void EngineDisable() => Disconnect();

    internal override void EngineDestroy() => Disconnect();

    /// <summary>Before a step: takes hold if the bodies have come to exist, then does the joint's own per-step work.</summary>
    internal void BeforeStep(float dt)
    {
        if (self is null) TryConnect();
        if (self is not null) Drive(dt);
    }

    /// <summary>After a step: a joint that the solver found overloaded goes now that the world may change.</summary>
    internal void AfterStep()
    {
        if (!brokeInStep) return;
        brokeInStep = false;
        Break();
    }

    /// <summary>A body went out of the world, taking its joints with it.</summary>
    internal void OnBodyRemoved(Body removed)
    {
        if (removed == self || removed == other) LetGo();
    }

    private protected abstract void Hold(AVector2 selfAnchor, AVector2 otherAnchor);
    private protected abstract void Release();
    private protected virtual void Drive(float dt) { }

    private protected AVector2 selfAnchor => PlaneMath.ToPlane(anchorValue * transform.lossyScale);

    private protected AVector2 otherAnchor => PlaneMath.ToPlane(connectedAnchor);

    /// <summary>Lets go for good; the component goes at the end of the frame.</summary>
    private protected void Break()
    {
        broken = true;
        LetGo();
        Destroy(this);
    }

    private void TryConnect()
    {
        if (system is null || self is not null || broken || !isActiveAndEnabled) return;
        var own = GetComponent<Rigidbody>();
        if (own?.body is not { Enabled: true } ownBody) return;
        Body target;
        if (connectedBodyValue is null) target = system.worldAnchor;
        else if (connectedBodyValue.body is { } connected) target = connected;
        else return;
        connectedAnchorValue ??= PlaneMath.FromPlane(target.GetLocalPoint(ownBody.GetWorldPoint(selfAnchor)));
        self = ownBody;
        other = target;
        Hold(selfAnchor, otherAnchor);
    }

    private void Disconnect()
    {
        system?.RemoveJoint(this);
        LetGo();
    }

    private void Reconnect()
    {
        if (self is null) return;
        LetGo();
        TryConnect();
    }

    private void LetGo()
    {
        if (self is null) return;
        Release();
        self = null;
        other = null;
    }
}
