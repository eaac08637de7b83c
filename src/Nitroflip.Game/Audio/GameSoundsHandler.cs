/*
 * Gives menus and gameplay one shared access point, the static instance, for playing prepared
 * sounds. Each public sound method passes its own source to Play or Stop, which skip a source that
 * is missing or destroyed, so an unfilled slot is silent and does not throw. The music slot has
 * two clips, and SwitchMusic swaps between them. Awake decides which handler owns the static when
 * a scene brings a second one.
 */
using Nitroflip.Engine.Audio;
using Nitroflip.Engine.Core;

namespace Nitroflip.Game.Audio;

/// <summary>
/// The sound manager: prepared sources, one operation per sound. It outlives scene loads, and a
/// scene that brings its own manager replaces the one carried over (the newest wins).
/// </summary>
public sealed class GameSoundsHandler : Behaviour
{
    public static GameSoundsHandler? instance;

    public AudioSource? clickFXSound;
    public AudioSource? notificationsSound;
    public AudioSource? musicSound;
    public AudioSource? collectFXSound;
    public AudioSource? unlockFXSound;
    public AudioSource? multiClickFXSound;
    public AudioSource? alertSound;
    public AudioSource? upGradeFxSound;
    public AudioSource? acheivementFxSound;
    public AudioSource? moneyTreeFxSound;
    public AudioSource? trainFXSound;
    public AudioSource? BajaSound;
    public AudioSource? startupSound;

    /// <summary>The two alternatives for <see cref="musicSound"/>.</summary>
    public AudioClip? simpleMusic;
    public AudioClip? x2music;

    protected override void Awake()
    {
        // The check against this keeps the handler from destroying itself if it is already the
        // shared one; IsAlive covers both the first run, when nothing is stored, and a stored
        // handler that is already gone.
        if (instance.IsAlive() && instance != this) Destroy(instance!.gameObject);
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    public void ClickFXSound() => Play(clickFXSound);
    public void NotificationSound() => Play(notificationsSound);
    public void MusicSound() => Play(musicSound);
    public void StopMusicSound() => Stop(musicSound);
    public void CollectFXSound() => Play(collectFXSound);
    public void UnlockSound() => Play(unlockFXSound);
    public void MultiClickFXSound() => Play(multiClickFXSound);
    public void StopMultiClickFXSound() => Stop(multiClickFXSound);
    public void AlertFxSound() => Play(alertSound);
    public void UpGradeFxSound() => Play(upGradeFxSound);
    public void AcheivementFxSound() => Play(acheivementFxSound);
    public void MoneyTreeFxSound() => Play(moneyTreeFxSound);
    public void PlayTrainSound() => Play(trainFXSound);
    public void PlayBajaSound() => Play(BajaSound);
    public void PlaystartupSound() => Play(startupSound);

    public void DataLoaded() => MusicSound();

    /// <summary>
    /// Takes effect only while the simple clip is loaded, so a second call in a row leaves the
    /// running music alone and does not restart it.
    /// </summary>
    public void ChangeGpMusicTo2x() => SwitchMusic(simpleMusic, x2music);

    public void ChangeGpMusicToSimple() => SwitchMusic(x2music, simpleMusic);

    /// <summary>Kept for controls bound to it; sounds are not silenced this way.</summary>
    public void StopSounds(bool flag) { }

    private void SwitchMusic(AudioClip? from, AudioClip? to)
    {
        // Requires the expected clip to be loaded. With simpleMusic on the source, a call from
        // simpleMusic to x2music stops it, changes the clip and plays; repeating the call finds
        // x2music there and returns. A null target clip also passes this test.
        if (musicSound is null || from is null || musicSound.clip != from) return;
        musicSound.Stop();
        musicSound.clip = to;
        MusicSound();
    }

    private static void Play(AudioSource? source)
    {
        if (source.IsAlive()) source!.Play();
    }

    private static void Stop(AudioSource? source)
    {
        if (source.IsAlive()) source!.Stop();
    }

    /// <summary>
    /// Only drops the shared reference; the handler object itself is not destroyed.
    /// </summary>
    internal static void ResetShared() => instance = null;
}
