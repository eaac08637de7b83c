using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Bike.Cameras;
using Nitroflip.Game.Bike.Prefab;
using Nitroflip.Game.Gameplay;
using Nitroflip.Game.Levels;
using Nitroflip.Game.Menus;
using Nitroflip.Game.Replays;
using Nitroflip.Game.Ui.Hud;

namespace Nitroflip.Game.Content.TestCourse;

/// <summary>
/// A course to ride the bike on: flat start with loose planks, a steel deck, a climb up to 30°,
/// a flip ramp with its landing, a small gap, the finish and a wall to crash into, with the
/// riding HUD and the chosen bike at the start.
/// </summary>
public static class TestCourseScene
{
    public const string Name = "TestCourse";

    public static void Build()
    {
        AddLighting();
        var camera = FollowCamera.Build("Main Camera", new Vector3(CourseLayout.StartX, 0f, 0f));

        // A stand-in for the gameplay manager: only the HUD, its riding controls and the flip banners.
        var scripts = new GameObject("scripts") { tag = GamePlayDesign.ScriptsTag };
        var manager = scripts.AddComponent<GamePlayDesign>();
        scripts.AddComponent<RideKeys>();
        scripts.AddComponent<CourseKeys>();
        scripts.AddComponent<RideReport>();
        scripts.AddComponent<RunRecording>().level = RunLevel.TestCourse;
        var (hud, finishBanner) = CourseHud.Build(manager);

        var look = LevelPalette.Named(LevelPalette.Meadow);
        CourseGeometry.Build(look, finishBanner);
        CourseScenery.Build(look);

        var bike = BikePrefab.Build(MainMenu.CurrentBike, new Vector3(CourseLayout.StartX, 0f, 0f)).GetComponent<Motorcycle_Controller>()!;
        hud.Wire(bike);
        camera.GetComponent<SmoothFollow>()!.enabled = !bike.is2D;
        camera.GetComponent<CameraFollow2D>()!.enabled = bike.is2D;
    }

    private static void AddLighting() => LevelSky.Named(LevelSky.Day).ApplyTo(new GameObject("Lighting").AddComponent<RenderSettings>());
}
