using Nitroflip.Engine.Audio;
using Nitroflip.Engine.Audio.Synthesis;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Content.Sounds;

/// <summary>
/// Every sound of the game, each synthesised from its recipe in this folder the first time a
/// scene asks for it (to wire it into the scene, so nothing is synthesised mid-ride), once per
/// run: a sound no scene of the run uses takes no memory. The same build always gives the same
/// samples.
/// </summary>
public sealed class SoundLibrary
{
    public const int SampleRate = 22050;

    [NotReset("the synthesised sounds, made once; a new process makes the same")]
    private static readonly Lazy<SoundLibrary> sharedLibrary = new(() => Build());

    private readonly Dictionary<string, Func<int, SynthBuffer>> recipes = new()
    {
        ["EngineLoop"] = EngineSound.Loop,
        ["ButtonClick"] = InterfaceSounds.ButtonClick,
        ["CountdownBeep"] = InterfaceSounds.CountdownBeep,
        ["StartupSting"] = InterfaceSounds.StartupSting,
        ["BajaGo"] = InterfaceSounds.BajaGo,
        ["StarChime"] = InterfaceSounds.StarChime,
        ["CheckpointChime"] = InterfaceSounds.CheckpointChime,
        ["CrowdCheer"] = CrowdSounds.Cheer,
        ["CrowdOoh"] = CrowdSounds.Ooh,
        ["Hit"] = ImpactSounds.Hit,
        ["BoneCrack"] = ImpactSounds.BoneCrack,
        ["Explosion"] = ImpactSounds.Explosion,
        ["FireLoop"] = AmbientSounds.FireLoop,
        ["TrainHorn"] = AmbientSounds.TrainHorn,
        ["TrainRumble"] = AmbientSounds.TrainRumble,
        ["MenuMusic"] = Music.Menu,
        ["GameplayMusic"] = Music.Gameplay,
    };

    private readonly Dictionary<string, AudioClip> made = new();
    private readonly int sampleRate;

    private SoundLibrary(int sampleRate) => this.sampleRate = sampleRate;

    /// <summary>The library of this run, made on first use.</summary>
    public static SoundLibrary shared => sharedLibrary.Value;

    /// <summary>A fresh library, nothing synthesised yet.</summary>
    public static SoundLibrary Build(int sampleRate = SampleRate) => new(sampleRate);

    public AudioClip engineLoop => Get("EngineLoop");
    public AudioClip buttonClick => Get("ButtonClick");
    public AudioClip countdownBeep => Get("CountdownBeep");
    public AudioClip startupSting => Get("StartupSting");
    public AudioClip bajaGo => Get("BajaGo");
    public AudioClip starChime => Get("StarChime");
    public AudioClip checkpointChime => Get("CheckpointChime");
    public AudioClip crowdCheer => Get("CrowdCheer");
    public AudioClip crowdOoh => Get("CrowdOoh");
    public AudioClip hit => Get("Hit");
    public AudioClip boneCrack => Get("BoneCrack");
    public AudioClip explosion => Get("Explosion");
    public AudioClip fireLoop => Get("FireLoop");
    public AudioClip trainHorn => Get("TrainHorn");
    public AudioClip trainRumble => Get("TrainRumble");
    public AudioClip menuMusic => Get("MenuMusic");
    public AudioClip gameplayMusic => Get("GameplayMusic");

    /// <summary>The clips made to play with looping on; each joins its end to its start without a click.</summary>
    public IReadOnlyList<AudioClip> loops => [engineLoop, fireLoop, trainRumble, menuMusic, gameplayMusic];

    /// <summary>Every clip, all synthesised now.</summary>
    public IReadOnlyList<AudioClip> all => [.. recipes.Keys.Select(Get)];

    /// <summary>The clip named <paramref name="name"/>, synthesised now if this is the first time it is asked for.</summary>
    public AudioClip Get(string name)
    {
        if (made.TryGetValue(name, out var clip)) return clip;
        if (!recipes.TryGetValue(name, out var recipe)) throw new KeyNotFoundException($"There is no sound named \"{name}\"");
        clip = new AudioClip(name, sampleRate, recipe(sampleRate).samples);
        made.Add(name, clip);
        return clip;
    }
}
