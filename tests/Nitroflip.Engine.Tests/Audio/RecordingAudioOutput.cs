using Nitroflip.Engine.Audio;

namespace Nitroflip.Engine.Tests.Audio;

/// <summary>A sound device that writes down what it is told, one line per call.</summary>
internal sealed class RecordingAudioOutput : IAudioOutput
{
    public readonly List<string> calls = new();

    public void Start(AudioVoice voice, AudioClip clip, float volume, float pitch, bool loop) =>
        calls.Add($"start {voice.id} {clip.name} v={volume:0.##} p={pitch:0.##}{(loop ? " loop" : "")}");

    public void Change(AudioVoice voice, float volume, float pitch, bool paused) =>
        calls.Add($"change {voice.id} v={volume:0.##} p={pitch:0.##}{(paused ? " paused" : "")}");

    public void Stop(AudioVoice voice) => calls.Add($"stop {voice.id}");
}
