using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Content.StartupScreens;
using Nitroflip.Game.Services;
using Nitroflip.Game.Startup;
using Nitroflip.Game.Ui;

namespace Nitroflip.Game.Content.Splash;

/// <summary>
/// The first scene of every launch (build index 0): the game's name on its own, shown while the
/// main menu is built (its sounds meanwhile made on a worker), and the daily reminder pushed back a day.
/// <code>
/// Main Camera (Camera)
/// Splash (SplashVideo, DailyNotification)
/// SplashCanvas (Canvas)
///   Background (Image)
///   Logo (Image)       the bike
///   Title (Text)       "NITROFLIP"
///   Tagline (Text)
/// </code>
/// </summary>
public static class SplashScene
{
    public const string Name = "Splash";
    public const string TitleText = "NITROFLIP";
    public const string Tagline = "Flip it. Land it. Ride on.";
    public const int ReminderHours = 24;
    public const string ReminderText = "Your bike is waiting - come back and land a few flips!";

    public static void Build()
    {
        ScreenCamera.Build();

        var splash = new GameObject(Name);
        splash.AddComponent<SplashVideo>();
        var reminder = splash.AddComponent<DailyNotification>();
        reminder.Hours = ReminderHours;
        reminder.MessageText = ReminderText;

        var canvas = GameWidgets.Canvas("SplashCanvas");
        UiFactory.NewImage("Background", canvas, GameTheme.Background).Filling();
        GameWidgets.Icon("Logo", canvas, GameIcons.Bike, GameTheme.Accent).At(Anchors.Middle, new Vector2(0f, 170f), new Vector2(260f, 260f));
        GameWidgets.Label("Title", canvas, TitleText, GameTheme.Huge, GameTheme.Text).At(Anchors.Middle, new Vector2(0f, -60f), new Vector2(1600f, 220f));
        GameWidgets.Label("Tagline", canvas, Tagline, GameTheme.Heading, GameTheme.Muted).At(Anchors.Middle, new Vector2(0f, -200f), new Vector2(1600f, 80f));
    }
}
