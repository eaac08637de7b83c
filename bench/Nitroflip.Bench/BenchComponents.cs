using System.Collections;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Timing;

namespace Nitroflip.Bench;

/// <summary>A behaviour that asks the engine for nothing.</summary>
public sealed class IdleBehaviour : Behaviour;

/// <summary>A behaviour with an empty frame step: what the engine charges to call one.</summary>
public sealed class EmptyUpdateBehaviour : Behaviour
{
    protected override void Update() { }
}

/// <summary>Busy in the ways game code is: frame and step work, routines waiting seconds or a frame, delayed calls.</summary>
public sealed class BusyBehaviour : Behaviour
{
    private static readonly WaitForSeconds shortWait = new(0.05f);
    private float travelled;
    private int rings;

    protected override void Start()
    {
        StartCoroutine(Pulse());
        StartCoroutine(EveryFrame());
        Invoke(nameof(Ring), 0.1f);
        InvokeRepeating(nameof(Tick), 0.02f, 0.04f);
    }

    protected override void Update() => travelled += Time.deltaTime;

    protected override void FixedUpdate() => transform.localPosition += new System.Numerics.Vector3(Time.deltaTime, 0, 0);

    private IEnumerator Pulse()
    {
        while (true)
        {
            yield return shortWait;
            travelled = 0;
        }
    }

    private IEnumerator EveryFrame()
    {
        while (true) yield return null;
    }

    private void Ring()
    {
        rings++;
        Invoke(nameof(Ring), 0.1f);
    }

    private void Tick() => rings--;
}
