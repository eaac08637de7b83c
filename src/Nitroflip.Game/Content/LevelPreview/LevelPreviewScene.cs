using Nitroflip.Engine.Audio;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Engine.Rendering;
using Nitroflip.Engine.Scenes;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Bike.Cameras;
using Nitroflip.Game.Bike.Prefab;
using Nitroflip.Game.Content.Chapters;
using Nitroflip.Game.Content.TestCourse;
using Nitroflip.Game.Gameplay;
using Nitroflip.Game.Levels;
using Nitroflip.Game.Menus;
using Nitroflip.Game.Ui.Hud;

namespace Nitroflip.Game.Content.LevelPreview;

/// <summary>
/// One level file on its own, to ride and look at while it is written: the level's group with the
/// chosen bike at its start, the riding HUD and the follow camera, but no gameplay rules beyond the
/// bike's own. One scene per level file, named "LevelPreview" + chapter + "." + level ("LevelPreview1.3").
/// </summary>
public static class LevelPreviewScene
{
    public const string Prefix = "LevelPreview";

    public static string NameOf(int chapter, int level) => $"{Prefix}{chapter}.{level}";

    public static void Register(SceneCatalogue catalogue)
    {
        for (var chapter = 1; chapter <= LevelLibrary.Chapters; chapter++)
            for (var level = 1; level <= LevelLibrary.LevelsPerChapter; level++)
            {
                var (c, n) = (chapter, level);
                if (LevelLibrary.Exists(c, n)) catalogue.Add(NameOf(c, n), () => Build(c, n));
            }
    }

    private static void Build(int chapter, int number)
    {
        var loaded = LevelLibrary.Load(chapter, number);
        if (loaded.level is null)
        {
            Log.Error($"The level cannot be played: {loaded.message}");
            return;
        }
        var scripts = new GameObject("scripts") { tag = GamePlayDesign.ScriptsTag };
        var manager = scripts.AddComponent<GamePlayDesign>();
        scripts.AddComponent<RideKeys>();
        scripts.AddComponent<RideReport>();
        var (hud, _) = CourseHud.Build(manager);
        GameplayServices.PickupEffects();

        var level = LevelBuilder.Build(loaded.level, number);
        level.Group.SetActive(true);
        var bike = BikePrefab.Build(MainMenu.CurrentBike, level.BikeHolder.transform.position);
        bike.transform.SetParent(level.BikeHolder.transform, true);
        var controller = bike.GetComponent<Motorcycle_Controller>()!;
        hud.Wire(controller);

        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().fieldOfView = 50f;
        camera.AddComponent<AudioListener>();
        var follow = camera.AddComponent<SmoothFollow>();
        follow.distance = level.followDistance;
        follow.height = level.followHeight;
        camera.transform.position = level.CameraStart;
        camera.transform.LookAt(level.CameraTarget);
    }
}
