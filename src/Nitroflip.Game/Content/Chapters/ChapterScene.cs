// A chapter scene's object tree, as Build makes it (one scene per chapter; the level played is
// MainMenu.CurrentLevel of the chapter). Indices are the ones the gameplay manager reads.
//
// "Lighting"             RenderSettings: the look until the played level's own takes over
// "scripts"              tag "scripts"; GamePlayDesign (every field below), RideKeys, GameplayReport, OpeningReport
// "KzAdsManager"         the scene's ad placement manager
// "GameSoundsHandler"    the sound manager (kept across scenes; the newest one wins)
// "PlaySound"            the gameplay music and the crowd cheer
// "MyAudioSettings"      the two audio switches
// "AudioSources"         child 0 the star pickup chime, child 1 the mine blast
// "CoinSmoke"            the star pickup's puff, moved to each star taken
// "LevelsToEnable"       child n − 1 is level n's group, all inactive; only the played level is built, with its
//                        own look (RenderSettings); every other level is an empty group "Level n (not built)",
//                        and a played level whose file did not load would be "Level n (cannot be played)"
//   <level group>        from the level builder; its bike holder (BikesToEnable[n − 1]) holds the six bikes,
//                        children 0 to 5, inactive, then the paddock stand (bikeStand[0]); its revive points
//                        are pointToRevivePlayer[n − 1]
// "Cameras"              mainCamera: the played level's follow camera, inactive, placed behind its start (the
//                        slots of a level not built all point at its empty group)
// "Revive bikes"         bikesForRevieve: the six bikes as inactive templates
// "HUD", "Celebrations"  ChapterHud (HUD child 0 steering buttons, 1 tilt, 8 checkpoint notice)
// "Panels"               canvas above the HUD (PanelKeys: keys work it while a panel is open), in drawing order: countdown (TimerText), LevelPausePanel,
//                        LevelFailPanel, LevelCompletePanel, Revivepopup, congratulations_PopUp, native ad place, Loading,
//                        bikeClaimPopUp
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Engine.Rendering;
using Nitroflip.Engine.Scenes;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Content.ClaimOffer;
using Nitroflip.Game.Content.SetPieces;
using Nitroflip.Game.Gameplay;
using Nitroflip.Game.Menus;
using Nitroflip.Game.Replays;
using Nitroflip.Game.Ui;
using Nitroflip.Game.Ui.Hud;

namespace Nitroflip.Game.Content.Chapters;

/// <summary>Builds the gameplay scene of a chapter: the played level with its bikes, the HUD and the panels.</summary>
public static class ChapterScene
{
    public const string Chapter1 = "GamePlay";
    public const string Chapter2 = "Chapter2";
    public const int PanelsSortingOrder = 2;

    public static string SceneName(int chapter) => chapter == 0 ? Chapter1 : Chapter2;

    /// <summary>The chapter with its played level from its level file.</summary>
    public static void Build(int chapter) => Build(chapter, () => new LevelFileChapter(chapter, MainMenu.CurrentLevel));

    /// <summary>The chapter with the levels <paramref name="buildLevels"/> makes (the level files, or a test's own).</summary>
    public static void Build(int chapter, Func<IChapterLevels> buildLevels)
    {
        new GameObject("Lighting").AddComponent<RenderSettings>();
        var scripts = new GameObject("scripts") { tag = GamePlayDesign.ScriptsTag };
        var manager = scripts.AddComponent<GamePlayDesign>();
        var levels = buildLevels();
        var played = MainMenu.CurrentLevel;
        if (levels.Level(played) is null)
        {
            // The menu and the command line only start playable levels; anything else goes back to the menu.
            Log.Warning($"{SceneName(chapter)}: level {played} cannot be played; back to the main menu");
            EngineObject.Destroy(scripts);
            SceneManager.LoadScene(GamePlayDesign.MainMenuScene);
            return;
        }

        manager.isChapter2 = chapter == 1;
        manager.SignalLightGreen = new Material(new Color(0.2f, 0.95f, 0.3f), "signal green") { emission = new Color(0.1f, 0.7f, 0.2f) };
        scripts.AddComponent<RideKeys>();
        scripts.AddComponent<RideReport>();
        scripts.AddComponent<GameplayReport>();
        scripts.AddComponent<RunRecording>().level = new RunLevel(SceneName(chapter), played);
        scripts.AddComponent<OpeningReport>();
        GameplayServices.Build();

        var ride = ChapterHud.Build(manager);
        var panels = GameWidgets.Canvas("Panels", PanelsSortingOrder);
        panels.gameObject.AddComponent<PanelKeys>();
        LevelPopups.BuildCountdown(manager, panels);
        LevelPanels.Build(manager, panels);
        LevelPopups.Build(manager, panels);
        BikeClaimPopup.Build(manager, panels);
        WireLevels(manager, levels, played, ride);
        manager.bikesForRevieve = ChapterBikes.ReviveTemplates(ride);
    }

    private static void WireLevels(GamePlayDesign manager, IChapterLevels levels, int played, RideHud ride)
    {
        var cameras = new GameObject("Cameras");
        manager.LevelsToEnable = levels.parent;
        manager.BikesToEnable = new GameObject[levels.count];
        manager.pointToRevivePlayer = new GameObject[levels.count];
        manager.mainCamera = new GameObject[levels.count];
        manager.claim_Bike_For_Levels = new bool[levels.count];
        for (var number = 1; number <= levels.count; number++)
        {
            var i = number - 1;
            var level = levels.Level(number);
            if (level is null)
            {
                // A level not built, or not playable, is never used; its slots point at its empty group.
                var empty = levels.parent.transform.GetChild(i).gameObject;
                manager.BikesToEnable[i] = manager.pointToRevivePlayer[i] = manager.mainCamera[i] = empty;
                continue;
            }
            manager.BikesToEnable[i] = level.bikeHolder.gameObject;
            manager.pointToRevivePlayer[i] = level.revivePoints.gameObject;
            manager.mainCamera[i] = Camera(cameras, number, level.camera);
            manager.claim_Bike_For_Levels[i] = level.claim;
            SetPieceWiring.Wire(manager, number, level.anchors, played);
            if (number != played) continue;
            ChapterBikes.Fill(level.bikeHolder, ride);
            manager.bikeStand = [BikeStand.Build(level.bikeHolder)];
            ChapterHud.FitProgressMap(manager, level.startX, level.finishX, [.. level.stars]);
        }
    }

    private static GameObject Camera(GameObject cameras, int number, LevelCameraStart start)
    {
        var camera = FollowCamera.Build($"Camera {number}", start.position, start.target, start.distance, start.height);
        camera.transform.SetParent(cameras.transform, true);
        camera.SetActive(false);
        return camera;
    }
}
