/*
 * Builds two separate object trees from the clips in a SoundLibrary. SoundManager makes a root
 * carrying GameSoundsHandler and, through Source, one child object with its own AudioSource for
 * each handler slot. GameplaySoundPlayer instead puts a single music source on the same object as
 * PlaySound, which looks it up there. Both leave playOnAwake off, so a source starts only when the
 * handler or the player tells it to.
 */
using Nitroflip.Engine.Audio;
using Nitroflip.Engine.Core;
using Nitroflip.Game.Content.Sounds;

namespace Nitroflip.Game.Audio;

/// <summary>The sound objects scenes place: the sound manager with its prepared sources, and the gameplay sound player.</summary>
public static class AudioPrefabs
{
    public const string SoundManagerName = "GameSoundsHandler";
    public const string SoundPlayerName = "PlaySound";
    private const float MusicVolume = 0.6f;

    public static GameSoundsHandler SoundManager(SoundLibrary sounds)
    {
        var root = new GameObject(SoundManagerName);
        var handler = root.AddComponent<GameSoundsHandler>();
        handler.clickFXSound = Source(root, "Click", sounds.buttonClick);
        handler.notificationsSound = Source(root, "Notification", sounds.checkpointChime);
        // The only manager source that loops and plays below full volume: 0.6 against the default
        // of 1 in Source.
        handler.musicSound = Source(root, "Music", sounds.menuMusic, loop: true, MusicVolume);
        handler.collectFXSound = Source(root, "Collect", sounds.starChime);
        handler.unlockFXSound = Source(root, "Unlock", sounds.checkpointChime);
        handler.multiClickFXSound = Source(root, "MultiClick", sounds.countdownBeep);
        handler.alertSound = Source(root, "Alert", sounds.countdownBeep);
        handler.upGradeFxSound = Source(root, "Upgrade", sounds.starChime);
        handler.acheivementFxSound = Source(root, "Achievement", sounds.crowdCheer);
        handler.moneyTreeFxSound = Source(root, "MoneyTree", sounds.starChime);
        handler.trainFXSound = Source(root, "Train", sounds.trainHorn);
        handler.BajaSound = Source(root, "Baja", sounds.bajaGo);
        handler.startupSound = Source(root, "Startup", sounds.startupSting);
        // Must be the same clip the Music source starts with, because SwitchMusic compares the
        // source's current clip with this one and ignores the change to x2music when they differ.
        handler.simpleMusic = sounds.menuMusic;
        handler.x2music = sounds.gameplayMusic;
        return handler;
    }

    /// <summary>The gameplay music source comes first on the object, so the player finds it when it wakes.</summary>
    public static PlaySound GameplaySoundPlayer(SoundLibrary sounds)
    {
        var go = new GameObject(SoundPlayerName);
        var music = go.AddComponent<AudioSource>();
        music.clip = sounds.gameplayMusic;
        music.loop = true;
        music.volume = MusicVolume;
        music.playOnAwake = false;
        // Added after the source is fully set up: PlaySound.Awake runs BgMusicCheck, which plays
        // the source at once when background music is on, so the clip, loop and volume have to be
        // in place by then.
        var player = go.AddComponent<PlaySound>();
        player.CrowdSound = sounds.crowdCheer;
        return player;
    }

    private static AudioSource Source(GameObject root, string name, AudioClip clip, bool loop = false, float volume = 1f)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root.transform, false);
        var source = go.AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = loop;
        source.volume = volume;
        source.playOnAwake = false;
        return source;
    }
}
