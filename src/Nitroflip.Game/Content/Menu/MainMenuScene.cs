using System.Numerics;
using Nitroflip.Engine.Audio;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Audio;
using Nitroflip.Game.Bike.Cameras;
using Nitroflip.Game.Bike.Prefab;
using Nitroflip.Game.Content.Sounds;
using Nitroflip.Game.Services;
using Nitroflip.Game.State;
using Nitroflip.Game.Ui;
using MainMenuController = Nitroflip.Game.Menus.MainMenu;

namespace Nitroflip.Game.Content.Menu;

/// <summary>
/// The main menu: the stunt yard at dusk with the garage's bikes on their platforms, the garage
/// camera, the ad manager and the sound manager, and the menu's screens over it (see
/// <see cref="MenuScreens"/>). The object "MainMenu" carries the controller.
/// </summary>
public static class MainMenuScene
{
    public const string Name = "MainMenu";

    /// <summary>Where on screen the shown bike stands: right of the first panel's buttons, low.</summary>
    private static readonly Vector3 BikeOnScreen = new(0.6f, 0.3f, 7.5f);
    private static readonly Vector3 CameraTurn = new(9f, -14f, 0f);

    public static void Build()
    {
        StuntYard.Build(BikeVariants.Count);
        var stored = SavedProgress.bikes is >= 0 and < BikeVariants.Count ? SavedProgress.bikes : 0;
        var camera = GarageCamera(stored);
        new GameObject("AdsManager").AddComponent<KzAdsManager>();
        AudioPrefabs.SoundManager(SoundLibrary.shared);

        var menuObject = new GameObject(Name);
        var menu = menuObject.AddComponent<MainMenuController>();
        menu.Bikes = GarageBikes.Build();
        camera.target = menu.Bikes[stored].transform;
        MenuScreens.Build(menu);
        menuObject.AddComponent<HintTicker>();
        // The start-up's screens come on canvases of their own; keys and a gamepad work every one.
        foreach (var canvas in GameObject.FindObjectsOfType<Canvas>(includeInactive: true)) canvas.navigation = true;
    }

    /// <summary>Looks a little down and across the yard, and glides after the shown bike.</summary>
    private static SmoothCamera2D GarageCamera(int shownBike)
    {
        var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var view = go.AddComponent<Camera>();
        view.fieldOfView = 42f;
        go.AddComponent<AudioListener>();
        go.transform.localEulerAngles = CameraTurn;
        var follow = go.AddComponent<SmoothCamera2D>();
        follow.x = BikeOnScreen.X;
        follow.y = BikeOnScreen.Y;
        follow.z = BikeOnScreen.Z;
        follow.dampTime = 0.35f;
        // Start where the glide would end on the shown bike, so the first frame is already framed.
        var bike = new Vector3(StuntYard.PlatformX(shownBike), StuntYard.PlatformHeight + BikeGeometry.FrameCentre.Y, 0f);
        go.transform.position = Vector3.Zero;
        go.transform.position = bike - view.ViewportToWorldPoint(BikeOnScreen);
        return follow;
    }
}
