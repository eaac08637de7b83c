/*
 * Lays out a panel of buttons that call the tester's methods by name, and three loading screens
 * for those methods to switch on. The tester reaches the screens through fields that are filled
 * last, so Build must finish before a button is pressed.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Game.Content.StartupScreens;
using Nitroflip.Game.Startup;
using Nitroflip.Game.Ui;

namespace Nitroflip.Game.Content.TestLoading;

/// <summary>
/// The loading screen test scene: a button for each mode of the loading screen.
/// <code>
/// Main Camera (Camera)
/// Canvas (Canvas, LoadingScreenTester)
///   Title (Text)
///   SplashMode, LevelSeven, LevelTwelve, MenuLoader (Button)
/// SplashLoading, LevelLoading, MenuLoading (Canvas, LoadLevel_splashScript)   inactive until their button
/// </code>
/// </summary>
public static class TestLoadingScene
{
    public const string Name = "TestLoading";

    private static readonly Vector2 buttonSize = new(640f, 110f);

    public static void Build()
    {
        ScreenCamera.Build();

        var canvas = GameWidgets.Canvas("Canvas");
        var tester = canvas.gameObject.AddComponent<LoadingScreenTester>();
        GameWidgets.Label("Title", canvas, "Loading screen test panel", GameTheme.Title, GameTheme.Accent)
            .At(Anchors.Top, new Vector2(0f, -60f), new Vector2(1600f, 110f));
        // Rows step down by the button height plus a gap of 30, so the four sit at 220, 80, -60
        // and -200.
        var y = 220f;
        foreach (var (name, caption) in new[]
                 {
                     (nameof(LoadingScreenTester.SplashMode), "Splash mode: scene2 in 9 s"),
                     (nameof(LoadingScreenTester.LevelSeven), "Level loader: level 7"),
                     (nameof(LoadingScreenTester.LevelTwelve), "Level loader: level 12"),
                     (nameof(LoadingScreenTester.MenuLoader), "Menu loader"),
                 })
        {
            // The name is both the button's object name and the tester method it calls; nameof
            // keeps it matched when a method is renamed.
            GameWidgets.Button(name, canvas, caption, GameTheme.Secondary).At(Anchors.Middle, new Vector2(0f, y), buttonSize).OnClick(tester, name);
            y -= buttonSize.Y + 30f;
        }

        tester.splash = Hidden(LoadingScreen.Build("SplashLoading", "Warming up the engine...", splashMode: true));
        tester.levels = Hidden(LoadingScreen.Build("LevelLoading", "Setting up the level...", splashMode: false));
        tester.menu = Hidden(LoadingScreen.Build("MenuLoading", "Back to the garage...", splashMode: false));
    }

    private static LoadLevel_splashScript Hidden(LoadLevel_splashScript screen)
    {
        // The splash screen starts its timers once active, so left showing it would load scene2
        // without a button press.
        screen.gameObject.SetActive(false);
        return screen;
    }
}
