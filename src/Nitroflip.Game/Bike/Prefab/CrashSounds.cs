using Nitroflip.Engine.Audio;
using Nitroflip.Game.Content.Sounds;

namespace Nitroflip.Game.Bike.Prefab;

/// <summary>The three sounds of a rider coming off, made once when the first rider is built.</summary>
internal static class CrashSounds
{
    private static AudioClip? boneCrack;
    private static AudioClip? hit;
    private static AudioClip? ooh;

    public static AudioClip BoneCrack => boneCrack ??= ImpactSounds.BoneCrack(SoundLibrary.SampleRate);
    public static AudioClip Hit => hit ??= ImpactSounds.Hit(SoundLibrary.SampleRate);
    public static AudioClip CrowdOoh => ooh ??= CrowdSounds.Ooh(SoundLibrary.SampleRate);
}
