/*
 * Checks audio playback on a headless host, first with no sound device and then with a recorder
 * that turns each call on the output into a line of text. Clip positions follow from frames times
 * 0.02 s times pitch, so the expected times can be worked out by hand. Most tests take a silent
 * source from a shared helper, change its state and advance frames before they read it. Output
 * lines are compared as whole strings, so their order and number format are part of what is
 * checked.
 */
using System.Numerics;
using Nitroflip.Engine.Audio;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.Timing;
using Nitroflip.Tests.Shared;

namespace Nitroflip.Engine.Tests.Audio;

public class AudioSourceTests
{
    // One second of silence at 100 Hz: 50 frames of 0.02 s play it through at pitch 1.
    private static readonly AudioClip second = new("second", 100, new float[100]);

    /// <summary>
    /// Load runs the scene callback before it returns, which is why the captured variable is set by
    /// the time the tuple is built. Play on awake is off so that playback starts only when a test
    /// asks for it. The caller owns the host and has to dispose it.
    /// </summary>
    private static (HeadlessHost host, AudioSource source) HostWithSource()
    {
        AudioSource source = null!;
        var host = new HeadlessHost(c => c.Add("Test", () =>
        {
            source = new GameObject("speaker").AddComponent<AudioSource>();
            source.playOnAwake = false;
            source.clip = second;
        }), frameSeconds: 0.02f).Load("Test");
        return (host, source);
    }

    [Fact]
    public void Without_a_device_play_pause_and_stop_keep_a_meaningful_state()
    {
        var (host, source) = HostWithSource();
        using var _ = host;
        // Ten frames at pitch 1.5 advance the clip by 10 * 0.02 * 1.5 = 0.3 s. Ten paused frames
        // add nothing, and five more after UnPause add 0.15 s. Stop rewinds to zero, whereas Pause
        // keeps the position.
        source.pitch = 1.5f;
        source.Play();
        host.Frames(10);
        Assert.True(source.isPlaying);
        Assert.Equal(0.3f, source.time, 3);

        source.Pause();
        host.Frames(10);
        Assert.False(source.isPlaying);
        Assert.Equal(0.3f, source.time, 3);

        source.UnPause();
        host.Frames(5);
        Assert.Equal(0.45f, source.time, 3);

        source.Stop();
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
    }

    [Theory]
    [InlineData(false, false, 0f)]
    [InlineData(true, true, 0.2f)]
    public void A_clip_ends_by_itself_unless_it_loops(bool loop, bool playingAfter, float timeAfter)
    {
        var (host, source) = HostWithSource();
        using var _ = host;
        source.loop = loop;
        source.Play();
        // Sixty frames are 1.2 s against a clip of 1 s. The looping source wraps to 0.2 s, and the
        // other one stops and reads zero.
        host.Frames(60);
        Assert.Equal(playingAfter, source.isPlaying);
        Assert.Equal(timeAfter, source.time, 3);
    }

    [Fact]
    public void Global_pause_freezes_every_source_without_stopping_it_and_is_independent_of_time_scale()
    {
        var (host, source) = HostWithSource();
        using var _ = host;
        source.Play();
        host.Frames(5);
        // The listener's pause holds the position at 0.1 s but leaves isPlaying true, unlike a
        // pause on the source itself.
        AudioListener.pause = true;
        host.Frames(20);
        Assert.True(source.isPlaying);
        Assert.Equal(0.1f, source.time, 3);

        AudioListener.pause = false;
        // Game time stands still from here, yet five frames still add 0.1 s, because playback does
        // not follow the time scale.
        Time.timeScale = 0f;
        host.Frames(5);
        Assert.Equal(0.2f, source.time, 3);
    }

    [Fact]
    public void Playing_a_disabled_source_does_nothing()
    {
        var (host, source) = HostWithSource();
        using var _ = host;
        source.enabled = false;
        source.Play();
        source.PlayOneShot(second);
        host.Frame();
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void A_clip_played_at_a_point_fades_with_distance_and_its_object_is_gone_after_the_clip()
    {
        var output = new RecordingAudioOutput();
        using var host = new HeadlessHost(c => c.Add("Test", () => new GameObject("camera").AddComponent<AudioListener>()),
            frameSeconds: 0.02f).Load("Test");
        // The recorder has to be in place before the clip is played, or it would miss the start
        // line.
        Runtime.Use<AudioSystem>().output = output;
        Time.timeScale = 0.5f;
        // The listener is at the origin, so at distance 4 the volume 0.8 arrives as 0.8 / 4 = 0.2.
        AudioSource.PlayClipAtPoint(second, new Vector3(4f, 0f, 0f), 0.8f);
        host.Frame();
        Assert.Equal("start 1 second v=0.2 p=1", output.calls[0]);
        Assert.NotNull(GameObject.Find("One shot audio"));

        // This makes 45 frames, or 0.9 s, so the clip is still sounding. Eight more reach 1.06 s
        // and the object must be gone. At half time scale only 0.53 s of game time has passed by
        // then, so its removal cannot depend on scaled time.
        host.Frames(44);
        Assert.NotNull(GameObject.Find("One shot audio"));
        host.Frames(8);
        Assert.Equal("stop 1", output.calls[^1]);
        Assert.Null(GameObject.Find("One shot audio"));
    }

    [Fact]
    public void The_output_hears_each_voice_start_change_and_stop()
    {
        var (host, source) = HostWithSource();
        using var _ = host;
        var output = new RecordingAudioOutput();
        Runtime.Use<AudioSystem>().output = output;
        source.loop = true;
        source.Play();
        host.Frame();
        source.pitch = 1.8f;
        host.Frame();
        // Two samples at 100 Hz last 0.02 s, and at pitch 1.8 less than one frame, so voice 2
        // stops before the pause of voice 1 is reported. Muting the source silences the one-shot
        // too, hence its v=0.
        source.PlayOneShot(new AudioClip("blip", 100, new float[2]), 0.5f);
        source.mute = true;
        host.Frame();
        // Three settings change before the next frame, and the output hears them as a single line.
        source.mute = false;
        AudioListener.volume = 0.5f;
        source.Pause();
        host.Frame();
        // No frame follows, so the final stop must be sent as soon as the object is switched off.
        source.gameObject.SetActive(false);

        Assert.Equal(new[]
        {
            "start 1 second v=1 p=1 loop",
            "change 1 v=1 p=1.8",
            "change 1 v=0 p=1.8",
            "start 2 blip v=0 p=1.8",
            "stop 2",
            "change 1 v=0.5 p=1.8 paused",
            "stop 1",
        }, output.calls);
    }

    [Fact]
    public void Steady_playback_allocates_nothing()
    {
        using var host = new HeadlessHost(c => c.Add("Test", () => new GameObject("camera").AddComponent<AudioListener>()),
            frameSeconds: 0.02f).Load("Test");
        for (var i = 0; i < 20; i++)
        {
            var source = new GameObject("speaker").AddComponent<AudioSource>();
            source.transform.position = new Vector3(i, 0f, 0f);
            source.clip = second;
            source.loop = true;
            source.spatialBlend = 1f;
            source.Play();
            source.PlayOneShot(second);
        }
        var system = Runtime.Use<AudioSystem>();
        // The voices are started by this frame, outside the measured part. After that LateFrame is
        // called directly, so the rest of the frame loop does not enter the count.
        host.Frame();
        Assert.Equal(0, SteadyAllocation.BytesOf(() =>
        {
            for (var i = 0; i < 200; i++) system.LateFrame();
        }));
    }
}
