using Nitroflip.Engine.Core;

namespace Nitroflip.Engine.Audio;

/// <summary>
/// The ears of the scene, on the camera: 3D sources fade with their distance from it. The class-wide
/// <see cref="pause"/> and <see cref="volume"/> govern all game audio at once.
/// </summary>
public sealed class AudioListener : Behaviour
{
    [NotCopied] private AudioSystem? system;

    /// <summary>Holds every source where it is, silently; their play state is kept.</summary>
    public static bool pause
    {
        get => Runtime.Find<AudioSystem>()?.paused ?? false;
        set => Runtime.Use<AudioSystem>().paused = value;
    }

    /// <summary>Master volume from 0 to 1.</summary>
    public static float volume
    {
        get => Runtime.Find<AudioSystem>()?.volume ?? 1f;
        set => Runtime.Use<AudioSystem>().volume = value;
    }

    protected override void OnEnable()
    {
        system = Runtime.Use<AudioSystem>();
        system.AddListener(this);
    }

    protected override void OnDisable() => system?.RemoveListener(this);
}
