using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.Physics;
using Nitroflip.Engine.Scenes;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Content.Chapters;
using Nitroflip.Game.Gameplay;
using Nitroflip.Game.Menus;
using Nitroflip.Game.Platform;
using Nitroflip.Game.State;
using Nitroflip.Game.Tests.Support;

namespace Nitroflip.Game.Tests.Gameplay;

/// <summary>
/// A chapter scene built from <see cref="FixtureLevels"/> and played headless with its own data
/// folder, the ads recorded, and an empty "MainMenu" to hand over to.
/// </summary>
public sealed class LevelRun : GameTestContext
{
    public readonly RecordingMediation ads = new() { videoReady = true };
    public readonly HeadlessHost host;

    public LevelRun(int level = 1, int chapter = 0, int lives = 3, Action? beforeLoad = null, Func<IChapterLevels>? levels = null, Action? beforeFirstFrame = null, Action? beforeSceneLoad = null)
    {
        PlatformServices.ads = ads;
        MainMenu.CurrentLevel = level;
        SavedProgress.ChapterSelected = chapter;
        ProgressRules.GrantFirstPlayLives(lives);
        beforeLoad?.Invoke();
        var source = levels ?? (() => new FixtureLevels());
        host = new HeadlessHost(c => c
            .Add(ChapterScene.Chapter1, () => ChapterScene.Build(0, source))
            .Add(ChapterScene.Chapter2, () => ChapterScene.Build(1, source))
            .Add(GamePlayDesign.MainMenuScene, () => new GameObject("menu")));
        beforeSceneLoad?.Invoke();
        host.Load(ChapterScene.SceneName(chapter));
        beforeFirstFrame?.Invoke();
        host.Frame();
    }

    public GamePlayDesign manager => GamePlayDesign.Instance!;
    public string scene => SceneManager.GetActiveScene().name;

    /// <summary>The bike being ridden, looked up afresh as the HUD does.</summary>
    public Motorcycle_Controller bike => GameObject.FindWithTag(BikeLayers.PlayerRootTag)!.GetComponent<Motorcycle_Controller>()!;

    public Transform riderVolume => bike.transform.Find("rider/torso/body trigger")!;

    /// <summary>Loads <paramref name="sceneName"/> now, as a scene change would, and plays its first frame.</summary>
    public LevelRun Open(string sceneName)
    {
        SceneManager.LoadScene(sceneName);
        host.Frames(2);
        return this;
    }

    /// <summary>Plays through the level's opening (the plain one, or its set-piece's): the HUD is up and the timer runs.</summary>
    public LevelRun PastOpening()
    {
        host.Seconds(manager.runningOpening!.length + 0.1);
        return this;
    }

    /// <summary>
    /// Puts a trigger (or a solid block) tagged <paramref name="tag"/> on the rider's volume for a
    /// step, then takes it away again so it cannot touch a bike that comes after.
    /// </summary>
    public GameObject Touch(string tag, Collider? shape = null, bool trigger = true, Action<GameObject>? dress = null)
    {
        var go = new GameObject("touched " + tag) { tag = tag };
        dress?.Invoke(go);
        go.transform.position = riderVolume.position;
        var collider = shape is SphereCollider ? (Collider)go.AddComponent<SphereCollider>() : go.AddComponent<BoxCollider>();
        if (collider is BoxCollider box) box.size = new Vector3(0.3f, 0.3f, 0.3f);
        if (collider is SphereCollider sphere) sphere.radius = 0.15f;
        collider.isTrigger = trigger;
        host.Frames(2);
        EngineObject.Destroy(go);
        host.Frame();
        return go;
    }

    public string Text(Text? label) => label!.text;

    public bool Shown(GameObject? panel) => panel!.activeInHierarchy;

    public override void Dispose()
    {
        host.Dispose();
        base.Dispose();
    }
}
