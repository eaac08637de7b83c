using System.Numerics;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Startup;
using Nitroflip.Game.Ui;

namespace Nitroflip.Game.Content.StartupScreens;

/// <summary>
/// Builds a loading screen on a canvas of its own, over everything.
/// <code>
/// name (Canvas, LoadLevel_splashScript)
///   Background (Image)
///   Logo (Image)
///   Title (Text)       "LOADING"
///   Hint (Text)
///   Bar (Slider)       the progress bar; left out for a screen without one
/// </code>
/// </summary>
public static class LoadingScreen
{
    public const string TitleText = "LOADING";
    public const int SortingOrder = 100;

    private static readonly Vector2 barSize = new(1100f, 44f);

    public static LoadLevel_splashScript Build(string name, string hint, bool splashMode, bool withBar = true)
    {
        var canvas = GameWidgets.Canvas(name, SortingOrder);
        var loading = canvas.gameObject.AddComponent<LoadLevel_splashScript>();
        loading.is_splash = splashMode;
        UiFactory.NewImage("Background", canvas, GameTheme.Background.WithAlpha(1f)).Filling();
        GameWidgets.Icon("Logo", canvas, GameIcons.Bike, GameTheme.Accent).At(Anchors.Middle, new Vector2(0f, 280f), new Vector2(180f, 180f));
        GameWidgets.Label("Title", canvas, TitleText, GameTheme.Title, GameTheme.Accent)
            .At(Anchors.Middle, new Vector2(0f, 120f), new Vector2(1200f, 120f));
        GameWidgets.Label("Hint", canvas, hint, GameTheme.Body, GameTheme.Muted)
            .At(Anchors.Middle, new Vector2(0f, 20f), new Vector2(1600f, 60f));
        if (withBar) loading.slider = GameWidgets.ProgressBar("Bar", canvas, barSize).At(Anchors.Middle, new Vector2(0f, -90f), barSize);
        return loading;
    }
}
