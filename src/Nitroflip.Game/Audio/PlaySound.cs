using System.Numerics;
using Nitroflip.Engine.Audio;
using Nitroflip.Engine.Core;

namespace Nitroflip.Game.Audio;

/// <summary>The gameplay sound player: the background music source and the crowd cheer, both obeying the audio switches.</summary>
public sealed class PlaySound : Behaviour
{
    /// <summary>Clip of the crowd cheer played when a level is won.</summary>
    public AudioClip? CrowdSound;

    public static PlaySound? instance;

    /// <summary>The gameplay background-music source: the sound source on the player's own object.</summary>
    public static AudioSource? audioEffect;

    [NotCopied] private bool wasDisabled;

    protected override void Awake()
    {
        audioEffect = GetComponent<AudioSource>();
        BgMusicCheck();
        instance = this;
    }

    protected override void OnEnable()
    {
        if (wasDisabled) BgMusicCheck();
    }

    protected override void OnDisable() => wasDisabled = true;

    /// <summary>Plays the background music when it is switched on, pauses it otherwise.</summary>
    public static void BgMusicCheck()
    {
        if (!audioEffect.IsAlive()) return;
        if (MyAudioSettings.background == MyAudioSettings.On) audioEffect!.Play();
        else audioEffect!.Pause();
    }

    public void PlayCrowdSound()
    {
        if (CrowdSound is not null) PlayClipAtPoint(CrowdSound, transform.position, MyAudioSettings.soundEffects);
    }

    public void PlayCrashSound() => PlayCrowdSound();

    /// <summary>Plays <paramref name="clip"/> once on <paramref name="source"/> when sound effects are on and the source exists.</summary>
    public static void PlayEffect(AudioSource? source, AudioClip clip, float volume)
    {
        if (MyAudioSettings.soundEffects == MyAudioSettings.On && source.IsAlive()) source!.PlayOneShot(clip, volume);
    }

    /// <summary>Plays <paramref name="clip"/> once as a 3D sound at <paramref name="position"/> when sound effects are on.</summary>
    public static void PlayClipAtPoint(AudioClip clip, Vector3 position, float volume)
    {
        if (MyAudioSettings.soundEffects == MyAudioSettings.On) AudioSource.PlayClipAtPoint(clip, position, volume);
    }

    public static void PauseBgMusic()
    {
        if (audioEffect.IsAlive()) audioEffect!.Pause();
    }

    internal static void ResetShared()
    {
        instance = null;
        audioEffect = null;
    }
}
