using Nitroflip.Engine.Audio;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Content.Sounds;

/// <summary>
/// Every sound of the game, each synthesised from its recipe in this folder when it is first
/// played, once per run: a sound the run never plays takes no memory. The same build always
/// gives the same samples.
/// </summary>
public sealed class SoundLibrary
{
    public const int SampleRate = 22050;

    [NotReset("the synthesised sounds, made once; a new process makes the same")]
    private static readonly Lazy<SoundLibrary> sharedLibrary = new(() => Build());

    private readonly Dictionary<string, AudioClip> byName = new();
    private readonly int sampleRate;

    private SoundLibrary(int sampleRate)
    {
        this.sampleRate = sampleRate;
        engineLoop = Keep("EngineLoop", () => EngineSound.Loop(sampleRate).samples);
        buttonClick = Keep("ButtonClick", () => InterfaceSounds.ButtonClick(sampleRate).samples);
        countdownBeep = Keep("CountdownBeep", () => InterfaceSounds.CountdownBeep(sampleRate).samples);
        startupSting = Keep("StartupSting", () => InterfaceSounds.StartupSting(sampleRate).samples);
        bajaGo = Keep("BajaGo", () => InterfaceSounds.BajaGo(sampleRate).samples);
        starChime = Keep("StarChime", () => InterfaceSounds.StarChime(sampleRate).samples);
        checkpointChime = Keep("CheckpointChime", () => InterfaceSounds.CheckpointChime(sampleRate).samples);
        crowdCheer = Keep("CrowdCheer", () => CrowdSounds.Cheer(sampleRate).samples);
        crowdOoh = Keep("CrowdOoh", () => CrowdSounds.Ooh(sampleRate).samples);
        hit = Keep("Hit", () => ImpactSounds.Hit(sampleRate).samples);
        boneCrack = Keep("BoneCrack", () => ImpactSounds.BoneCrack(sampleRate).samples);
        explosion = Keep("Explosion", () => ImpactSounds.Explosion(sampleRate).samples);
        fireLoop = Keep("FireLoop", () => AmbientSounds.FireLoop(sampleRate).samples);
        trainHorn = Keep("TrainHorn", () => AmbientSounds.TrainHorn(sampleRate).samples);
        trainRumble = Keep("TrainRumble", () => AmbientSounds.TrainRumble(sampleRate).samples);
        menuMusic = Keep("MenuMusic", () => Music.Menu(sampleRate).samples);
        gameplayMusic = Keep("GameplayMusic", () => Music.Gameplay(sampleRate).samples);
        loops = [engineLoop, fireLoop, trainRumble, menuMusic, gameplayMusic];
    }

    /// <summary>The library of this run, made on first use; each clip is synthesised when first played.</summary>
    public static SoundLibrary shared => sharedLibrary.Value;

    /// <summary>A fresh library, nothing synthesised yet.</summary>
    public static SoundLibrary Build(int sampleRate = SampleRate) => new(sampleRate);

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

    public AudioClip Get(string name) =>
        byName.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"There is no sound named \"{name}\"");

    private AudioClip Keep(string name, Func<ReadOnlySpan<float>> render)
    {
        var clip = new AudioClip(name, sampleRate, render);
        byName.Add(name, clip);
        return clip;
    }
}
