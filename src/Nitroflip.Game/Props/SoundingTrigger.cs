using Nitroflip.Engine.Audio;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;

namespace Nitroflip.Game.Props;

/// <summary>A prop trigger with a sound of its own and the effect switches the hazards share.</summary>
public abstract class SoundingTrigger : PlayerTrigger
{
    /// <summary>The sound on the prop's own object, taken when it starts.</summary>
    public AudioSource? audioSource;

    protected override void Start() => audioSource = GetComponent<AudioSource>();

    protected void PlaySound()
    {
        if (audioSource.IsAlive()) audioSource!.Play();
    }

    /// <summary>Shows the effect's object and starts it; an unset effect is skipped.</summary>
    protected static void ShowAndPlay(ParticleSystem? effect)
    {
        Show(effect);
        PlayEffect(effect);
    }

    protected static void Show(ParticleSystem? effect)
    {
        if (effect.IsAlive()) effect!.gameObject.SetActive(true);
    }

    protected static void PlayEffect(ParticleSystem? effect)
    {
        if (effect.IsAlive()) effect!.Play();
    }

    protected void HideOwnMesh()
    {
        var mesh = GetComponent<MeshRenderer>();
        if (mesh is not null) mesh.enabled = false;
    }
}
