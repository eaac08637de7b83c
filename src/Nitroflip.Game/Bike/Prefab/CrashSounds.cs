using Nitroflip.Engine.Audio;
using Nitroflip.Game.Content.Sounds;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Bike.Prefab;

/// <summary>The three sounds of a rider coming off, made once when the first rider is built.</summary>
internal static class CrashSounds
{
    [NotReset("a cache of clips, the same in every process")]
    private static AudioClip? boneCrack;
    [NotReset("a cache of clips, the same in every process")]
    private static AudioClip? hit;
    [NotReset("a cache of clips, the same in every process")]
    private static AudioClip? ooh;

    public static AudioClip BoneCrack => boneCrack ??= ImpactSounds.BoneCrack(SoundLibrary.SampleRate);
    public static AudioClip Hit => hit ??= ImpactSounds.Hit(SoundLibrary.SampleRate);
    public static AudioClip CrowdOoh => ooh ??= CrowdSounds.Ooh(SoundLibrary.SampleRate);
}
