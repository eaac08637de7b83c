using Nitroflip.Engine.Core;
using Nitroflip.Engine.Scenes;
using Nitroflip.Engine.Storage;
using Nitroflip.Game.Audio;

namespace Nitroflip.Bench.Monkey;

/// <summary>
/// What must hold after every frame whatever the player does: no negative balance, progress within
/// its chapter, owned flags 0 or 1, at most one sound manager (and one once there was one), and
/// after a scene load nothing left of the old scene nor a second copy of an object kept across loads.
/// </summary>
internal sealed class MonkeyChecks
{
    private const int LevelsPerChapter = 18;
    private const int Chapters = 2;
    private const int MostBikes = 32;

    private readonly Dictionary<string, int> keptAcrossLoads = new(StringComparer.Ordinal);
    private bool soundManagerSeen;

    /// <summary>Every broken rule of this frame, as a line naming what and where.</summary>
    public IEnumerable<string> AfterFrame(bool sceneJustLoaded)
    {
        var coins = PlayerPrefs.GetInt("coins", 0);
        if (coins < 0) yield return $"coins is {coins}";
        for (var chapter = 0; chapter < Chapters; chapter++)
        {
            var levels = PlayerPrefs.GetInt("levels" + chapter, 0);
            if (levels is < 0 or > LevelsPerChapter) yield return $"levels{chapter} is {levels}";
        }
        for (var bike = 0; bike < MostBikes; bike++)
        {
            var key = "bike" + bike;
            if (PlayerPrefs.HasKey(key) && PlayerPrefs.GetInt(key, 0) is not (0 or 1) and var owned) yield return $"{key} is {owned}";
        }

        var soundManagers = GameObject.FindObjectsOfType<GameSoundsHandler>(includeInactive: true).Length;
        if (soundManagers > 1) yield return $"{soundManagers} sound managers";
        if (soundManagers == 0 && soundManagerSeen) yield return "the sound manager is gone";
        soundManagerSeen |= soundManagers > 0;

        if (sceneJustLoaded)
            foreach (var leak in Leaks())
                yield return leak;
    }

    private IEnumerable<string> Leaks()
    {
        var active = SceneManager.GetActiveScene();
        var kept = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var root in GameObject.FindObjectsOfType<Transform>(includeInactive: true))
        {
            if (root.parent is not null) continue;
            var go = root.gameObject;
            if (go.scene.name == "DontDestroyOnLoad") kept[go.name] = kept.GetValueOrDefault(go.name) + 1;
            else if (go.scene != active) yield return $"\"{go.name}\" of the scene {go.scene.name} outlived the load of {active.name}";
        }
        foreach (var (name, count) in kept)
        {
            if (count > keptAcrossLoads.GetValueOrDefault(name, 1)) yield return $"{count} copies of \"{name}\" kept across scene loads";
            keptAcrossLoads[name] = Math.Max(count, keptAcrossLoads.GetValueOrDefault(name));
        }
    }
}
