using Nitroflip.Engine.Audio;
using Nitroflip.Engine.Diagnostics;
using Raylib_cs;

namespace Nitroflip.Desktop.Audio;

/// <summary>
/// The engine's sound played on the computer's sound device through one raylib stream that we
/// fill from our own mixer each frame, on the main thread. No device, no sound: the game runs on
/// silently.
/// </summary>
internal sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private const int SampleRate = 44100;

    /// <summary>About 46 ms per buffer: enough to ride over a slow frame, short enough to feel immediate.</summary>
    private const int BufferFrames = 2048;

    private readonly VoiceMixer mixer = new(SampleRate);
    private readonly float[] buffer = new float[BufferFrames];
    private readonly AudioStream stream;

    private RaylibAudioOutput(AudioStream stream) => this.stream = stream;

    /// <summary>Opens the sound device, or returns null (and logs why) when there is none.</summary>
    public static RaylibAudioOutput? TryOpen()
    {
        QuietStderr.Run(Raylib.InitAudioDevice);
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("No sound device could be opened; the game plays silently");
            return null;
        }
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        var stream = Raylib.LoadAudioStream(SampleRate, 32, 1);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            Raylib.CloseAudioDevice();
            Log.Warning("The sound device refused a stream; the game plays silently");
            return null;
        }
        var output = new RaylibAudioOutput(stream);
        output.Pump();
        Raylib.PlayAudioStream(stream);
        return output;
    }

    public void Start(AudioVoice voice, AudioClip clip, float volume, float pitch, bool loop) => mixer.Start(voice, clip, volume, pitch, loop);

    public void Change(AudioVoice voice, float volume, float pitch, bool paused) => mixer.Change(voice, volume, pitch, paused);

    public void Stop(AudioVoice voice) => mixer.Stop(voice);

    /// <summary>Refills whichever stream buffers the device has finished playing; called once per frame.</summary>
    public unsafe void Pump()
    {
        while (Raylib.IsAudioStreamProcessed(stream))
        {
            mixer.Mix(buffer);
            fixed (float* data = buffer) Raylib.UpdateAudioStream(stream, data, BufferFrames);
        }
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
