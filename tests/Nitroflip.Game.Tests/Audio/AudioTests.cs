/*
 * Checks the game's sound objects: which sound manager survives a scene change, how the music is
 * switched, how the audio switches are stored, and when effects play. Each test loads small scenes
 * into a headless host and runs frames to let the objects start. The switches exist both as stored
 * preferences and as static values on MyAudioSettings, and a test may have to set either or both.
 * Playback is judged by the state of the sources, such as isPlaying or time, and not by what is
 * heard.
 */
using Nitroflip.Engine.Audio;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.Scenes;
using Nitroflip.Engine.Storage;
using Nitroflip.Game.Audio;
using Nitroflip.Game.Content.Sounds;
using Nitroflip.Game.Tests.Support;

namespace Nitroflip.Game.Tests.Audio;

public sealed class AudioTests : GameTestContext
{
    /// <summary>
    /// The samples are all zero, so the clip is silent. The tests use just its length and whether
    /// it is playing.
    /// </summary>
    private static readonly AudioClip shortClip = new("blip", 1000, new float[500]);

    [Fact]
    public void The_newest_sound_manager_wins_and_then_outlives_scenes_without_one()
    {
        using var host = new HeadlessHost(catalogue => catalogue
            .Add("Menu", () => AudioPrefabs.SoundManager(SoundLibrary.shared))
            .Add("Level", () => AudioPrefabs.SoundManager(SoundLibrary.shared))
            .Add("Bare", () => { }));
        host.Load("Menu").Frame();
        var carried = GameSoundsHandler.instance;

        SceneManager.LoadScene("Level");
        // The frames carry out the scene change and let the older manager be removed before the
        // result is checked.
        host.Frames(2);
        var arrived = GameSoundsHandler.instance;
        Assert.NotSame(carried, arrived);
        // The C# reference stays valid after the object is destroyed, so exists is what tells that
        // it is gone.
        Assert.False(carried!.exists);
        Assert.Single(GameObject.FindObjectsOfType<GameSoundsHandler>());

        SceneManager.LoadScene("Bare");
        host.Frames(2);
        Assert.Same(arrived, GameSoundsHandler.instance);
        Assert.True(arrived!.exists);
        arrived.ClickFXSound();
        Assert.True(arrived.clickFXSound!.isPlaying);
    }

    [Fact]
    public void The_music_switch_between_simple_and_2x_acts_only_from_the_other_clip()
    {
        using var host = new HeadlessHost(catalogue => catalogue.Add("Menu", () => AudioPrefabs.SoundManager(SoundLibrary.shared)));
        host.Load("Menu").Frame();
        var sounds = GameSoundsHandler.instance!;

        // The simple clip is already the current one, so this call does nothing and does not even
        // start the music.
        sounds.ChangeGpMusicToSimple();
        Assert.False(sounds.musicSound!.isPlaying);
        sounds.ChangeGpMusicTo2x();
        Assert.Same(sounds.x2music, sounds.musicSound.clip);
        Assert.True(sounds.musicSound.isPlaying);
        // Lets the clip advance, so that a restart by the second call would show as a jump in its
        // time.
        host.Seconds(0.5);
        var played = sounds.musicSound.time;
        sounds.ChangeGpMusicTo2x();
        Assert.Equal(played, sounds.musicSound.time);
    }

    [Fact]
    public void Audio_switches_are_created_on_a_fresh_install_read_when_present_and_flipped_with_an_immediate_save()
    {
        using (var host = new HeadlessHost(catalogue => catalogue.Add("Settings", () => new GameObject("Audio").AddComponent<MyAudioSettings>())))
        {
            host.Load("Settings").Frame();
            // The fallback of -1 tells a missing key from a stored 0, which proves that the
            // settings object wrote both keys.
            Assert.Equal((1, 1), (PlayerPrefs.GetInt("SFX", -1), PlayerPrefs.GetInt("BackgroundSound", -1)));

            var settings = GameObject.FindObjectOfType<MyAudioSettings>()!;
            Assert.Equal(0, settings.ToggleSaveSoundEffectsSettings());
            Assert.Equal(0, MyAudioSettings.soundEffects);
            // Reads the file through a separate store, so the value must already have been saved
            // and not just be held in memory.
            Assert.Equal(0, PreferenceStore.Open(preferencesFile).GetInt("SFX", -1));
            Assert.Equal(0, settings.ToggleSaveBackgroundSoundSettings());
            Assert.Equal(1, settings.ToggleSaveBackgroundSoundSettings());
        }
        // After the relaunch the static value is back at 1 although the file holds 0. It changes
        // once a settings object has started in the next scene.
        Relaunch();
        Assert.Equal(1, MyAudioSettings.soundEffects);
        using var next = new HeadlessHost(catalogue => catalogue.Add("Settings", () => new GameObject("Audio").AddComponent<MyAudioSettings>()));
        next.Load("Settings").Frame();
        Assert.Equal((0, 1), (MyAudioSettings.soundEffects, MyAudioSettings.background));
    }

    [Fact]
    public void With_background_music_off_the_gameplay_music_is_paused_at_creation_and_at_settings_start()
    {
        // Both forms are needed: the sound player is created before the settings object and sees
        // the static value, while the settings object reads the stored preference when it starts.
        PlayerPrefs.SetInt("BackgroundSound", 0);
        MyAudioSettings.background = 0;
        using var host = new HeadlessHost(catalogue => catalogue.Add("Level", () =>
        {
            AudioPrefabs.GameplaySoundPlayer(SoundLibrary.shared);
            new GameObject("Audio").AddComponent<MyAudioSettings>();
        }));
        host.Load("Level").Frames(3);
        Assert.False(PlaySound.audioEffect!.isPlaying);

        MyAudioSettings.background = 1;
        // Changing the static value does not start the music by itself. This call applies it to
        // the source.
        PlaySound.BgMusicCheck();
        Assert.True(PlaySound.audioEffect.isPlaying);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void The_crowd_cheer_is_a_temporary_3d_sound_only_when_effects_are_on(int effects, int expectedObjects)
    {
        MyAudioSettings.soundEffects = effects;
        using var host = new HeadlessHost(catalogue => catalogue.Add("Level", () =>
        {
            var player = AudioPrefabs.GameplaySoundPlayer(SoundLibrary.shared);
            // Replaces the library's clip so that the test knows how long the cheer lasts.
            player.CrowdSound = shortClip;
        }));
        host.Load("Level").Frame();

        PlaySound.instance!.PlayCrowdSound();
        host.Frame();
        var oneShots = OneShotSources();
        Assert.Equal(expectedObjects, oneShots.Length);
        if (expectedObjects == 0) return;
        Assert.Equal(1f, oneShots[0].spatialBlend);

        // Waits just past the end of the clip, by when the temporary object must have removed
        // itself.
        host.Seconds(shortClip.length + 0.1);
        Assert.Empty(OneShotSources());
    }

    [Fact]
    public void Effects_need_the_switch_on_and_a_live_source()
    {
        using var host = new HeadlessHost(catalogue => catalogue.Add("Level", () => AudioPrefabs.GameplaySoundPlayer(SoundLibrary.shared)));
        host.Load("Level").Frame();
        // A null source must be ignored without an exception.
        PlaySound.PlayEffect(null, shortClip, 1f);
        // The gameplay music runs on this same source, so it is stopped first. Otherwise isPlaying
        // would be true whether or not the effect had played.
        PlaySound.audioEffect!.Stop();
        MyAudioSettings.soundEffects = 0;
        PlaySound.PlayEffect(PlaySound.audioEffect, shortClip, 1f);
        Assert.False(PlaySound.audioEffect.isPlaying);
        MyAudioSettings.soundEffects = 1;
        PlaySound.PlayEffect(PlaySound.audioEffect, shortClip, 1f);
        Assert.True(PlaySound.audioEffect.isPlaying);
    }

    private static AudioSource[] OneShotSources()
    {
        var all = GameObject.FindObjectsOfType<AudioSource>();
        // Filters by the name given to temporary sound objects, which leaves out the sources that
        // belong to the player itself.
        return Array.FindAll(all, s => s.gameObject.name == "One shot audio");
    }
}
