using System.Numerics;
using Nitroflip.Engine.Audio;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.Physics;
using Nitroflip.Game.Tests.Support;

namespace Nitroflip.Game.Tests.Props;

/// <summary>
/// An empty headless scene for one prop: the test builds the prop, then sends colliders into its
/// volume. Visitors are solid boxes moved by code, as a scripted vehicle is; the sound device counts
/// every sound that starts, by clip name.
/// </summary>
public sealed class PropStage : GameTestContext
{
    public const string SceneName = "Props";

    public readonly HeadlessHost host;
    public readonly SoundCounter sounds = new();

    public PropStage(Action build)
    {
        host = new HeadlessHost(c => c.Add(SceneName, () =>
        {
            Runtime.Use<AudioSystem>().output = sounds;
            build();
        }));
        host.Load(SceneName);
        host.Frame();
    }

    /// <summary>A 0.4 m box named and tagged as asked, waiting far from everything.</summary>
    public static GameObject Visitor(string name, string tag = "Untagged")
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.position = Away;
        go.AddComponent<BoxCollider>().size = new Vector3(0.4f, 0.4f, 0.4f);
        return go;
    }

    public static readonly Vector3 Away = new(-500f, 50f, 0f);

    /// <summary>
    /// Glides the visitor into place from 2.5 m before <paramref name="at"/>, half a metre a frame as a
    /// vehicle drives (a longer jump would be a teleport, which meets nothing), and plays a frame more.
    /// </summary>
    public void Enter(GameObject visitor, Vector3 at) => Glide(host, visitor, at);

    public static void Glide(HeadlessHost host, GameObject visitor, Vector3 at)
    {
        visitor.transform.position = at - new Vector3(2.5f, 0f, 0f);
        host.Frame();
        for (var step = 4; step >= 0; step--)
        {
            visitor.transform.position = at - new Vector3(step * 0.5f, 0f, 0f);
            host.Frame();
        }
        host.Frame();
    }

    /// <summary>Glides the visitor 5 m up, out of any prop's volume, then sends it away.</summary>
    public void Leave(GameObject visitor)
    {
        var from = visitor.transform.position;
        for (var step = 1; step <= 10; step++)
        {
            visitor.transform.position = from + new Vector3(0f, step * 0.5f, 0f);
            host.Frame();
        }
        visitor.transform.position = Away;
        host.Frame();
    }

    public override void Dispose()
    {
        host.Dispose();
        base.Dispose();
    }
}

/// <summary>A sound device that only counts the voices that start, per clip.</summary>
public sealed class SoundCounter : IAudioOutput
{
    private readonly Dictionary<string, int> starts = new();

    public int Starts(AudioClip clip) => starts.GetValueOrDefault(clip.name);

    public void Start(AudioVoice voice, AudioClip clip, float volume, float pitch, bool loop) =>
        starts[clip.name] = starts.GetValueOrDefault(clip.name) + 1;

    public void Change(AudioVoice voice, float volume, float pitch, bool paused) { }
    public void Stop(AudioVoice voice) { }
}
