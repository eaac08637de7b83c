using System.Diagnostics;
using Nitroflip.Engine.Audio;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Content.Sounds;

/// <summary>
/// Every sound of the game, synthesised from the recipes in this folder when first asked for,
/// once per run. The same build always gives the same samples.
/// </summary>
public sealed class SoundLibrary
{
    public const int SampleRate = 22050;

    [NotReset("the synthesised sounds, made once; a new process makes the same")]
    private static readonly Lazy<SoundLibrary> sharedLibrary = new(() => Build());

    private readonly Dictionary<string, AudioClip> byName = new();

    private SoundLibrary(int sampleRate)
    {
        var clock = Stopwatch.StartNew();
        engineLoop = Keep(EngineSound.Loop(sampleRate));
        buttonClick = Keep(InterfaceSounds.ButtonClick(sampleRate));
        countdownBeep = Keep(InterfaceSounds.CountdownBeep(sampleRate));
        startupSting = Keep(InterfaceSounds.StartupSting(sampleRate));
        bajaGo = Keep(InterfaceSounds.BajaGo(sampleRate));
        starChime = Keep(InterfaceSounds.StarChime(sampleRate));
        checkpointChime = Keep(InterfaceSounds.CheckpointChime(sampleRate));
        crowdCheer = Keep(CrowdSounds.Cheer(sampleRate));
        crowdOoh = Keep(CrowdSounds.Ooh(sampleRate));
        hit = Keep(ImpactSounds.Hit(sampleRate));
        boneCrack = Keep(ImpactSounds.BoneCrack(sampleRate));
        explosion = Keep(ImpactSounds.Explosion(sampleRate));
        fireLoop = Keep(AmbientSounds.FireLoop(sampleRate));
        trainHorn = Keep(AmbientSounds.TrainHorn(sampleRate));
        trainRumble = Keep(AmbientSounds.TrainRumble(sampleRate));
        menuMusic = Keep(Music.Menu(sampleRate));
        gameplayMusic = Keep(Music.Gameplay(sampleRate));
        loops = [engineLoop, fireLoop, trainRumble, menuMusic, gameplayMusic];
        buildMilliseconds = clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>The library of this run, built on first use.</summary>
    public static SoundLibrary shared => sharedLibrary.Value;

    /// <summary>A fresh library; logs how long the synthesis took.</summary>
    public static SoundLibrary Build(int sampleRate = SampleRate)
    {
        var library = new SoundLibrary(sampleRate);
        Log.Debug($"Sounds: {library.all.Count} clips synthesised in {library.buildMilliseconds:0} ms");
        return library;
    }

    public AudioClip engineLoop { get; }
    public AudioClip buttonClick { get; }
    public AudioClip countdownBeep { get; }
    public AudioClip startupSting { get; }
    public AudioClip bajaGo { get; }
    public AudioClip starChime { get; }
    public AudioClip checkpointChime { get; }
    public AudioClip crowdCheer { get; }
    public AudioClip crowdOoh { get; }
    public AudioClip hit { get; }
    public AudioClip boneCrack { get; }
    public AudioClip explosion { get; }
    public AudioClip fireLoop { get; }
    public AudioClip trainHorn { get; }
    public AudioClip trainRumble { get; }
    public AudioClip menuMusic { get; }
    public AudioClip gameplayMusic { get; }

    /// <summary>The clips made to play with looping on; each joins its end to its start without a click.</summary>
    public IReadOnlyList<AudioClip> loops { get; }

    public IReadOnlyCollection<AudioClip> all => byName.Values;

    public double buildMilliseconds { get; }

    public AudioClip Get(string name) =>
        byName.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"There is no sound named \"{name}\"");

    private AudioClip Keep(AudioClip clip)
    {
        byName.Add(clip.name, clip);
        return clip;
    }
}
