using System.Collections;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Timing;

namespace Nitroflip.Game.Props;

/// <summary>Brings a prop into the scene a while after a scene event asks for it; each call waits on its own.</summary>
public sealed class ProbEnabler : Behaviour
{
    public float delay;
    public GameObject? probToEnable;

    public void EnableProb() => StartCoroutine(EnableAfterDelay());

    private IEnumerator EnableAfterDelay()
    {
        yield return new WaitForSeconds(delay);
        if (probToEnable.IsAlive()) probToEnable!.SetActive(true);
    }
}
