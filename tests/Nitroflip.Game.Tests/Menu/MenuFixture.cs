using Nitroflip.Engine.Core;
using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.Input;
using Nitroflip.Engine.Scenes;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Content.Menu;
using Nitroflip.Game.Menus;
using Nitroflip.Game.Platform;
using Nitroflip.Game.State;
using Nitroflip.Game.Tests.Support;

namespace Nitroflip.Game.Tests.Menu;

/// <summary>
/// The real menu scene run headless in a fresh data folder, with the ad service writing down each
/// request, and two empty stand-ins for the chapter scenes a level button loads. The player has
/// accepted the consent screen (a test that needs it asked sets "ConsentValue" back to 0), and the
/// machine has no network, so the consent screen shows its built-in text at once.
/// </summary>
public class MenuFixture : GameTestContext
{
    public readonly RecordingMediation ads = new();
    private HeadlessHost? running;

    public MenuFixture()
    {
        PlatformServices.ads = ads;
        SavedSettings.ConsentValue = Game.Startup.Consent.Accepted;
    }

    public HeadlessHost host => running ?? throw new InvalidOperationException("Open the menu first");

    public MainMenu menu => MainMenu.Instance ?? throw new InvalidOperationException("No menu in the scene");

    /// <summary>Loads the menu as a launch would and runs its first frames (the opening sequence included).</summary>
    public MenuFixture Open()
    {
        running?.Dispose();
        running = new HeadlessHost(c => c
            .Add(MainMenuScene.Name, MainMenuScene.Build)
            .Add(MainMenu.ChapterOneScene, () => new GameObject("Chapter 1 stand-in"))
            .Add(MainMenu.ChapterTwoScene, () => new GameObject("Chapter 2 stand-in")));
        Application.internetReachability = NetworkReachability.NotReachable;
        running.Load(MainMenuScene.Name).Frames(2);
        return this;
    }

    /// <summary>Saves, resets every class-wide value, reads the preferences again and opens the menu: a new launch.</summary>
    public MenuFixture Reopen()
    {
        running?.Dispose();
        running = null;
        Relaunch();
        PlatformServices.ads = ads;
        return Open();
    }

    public string panel => menu.shownPanel;

    public MenuFixture Click(string objectName)
    {
        host.Click(objectName).Frame();
        return this;
    }

    public MenuFixture Press(string buttonName)
    {
        menu.MainMenuButtons(buttonName);
        host.Frame();
        return this;
    }

    public MenuFixture Tap(KeyCode key)
    {
        host.Press(key).Frame().Release(key).Frame();
        return this;
    }

    public string focused => UiNavigation.current?.focused?.gameObject.name ?? "";

    public static bool Shown(GameObject? element) => element is { activeInHierarchy: true };

    public override void Dispose()
    {
        running?.Dispose();
        base.Dispose();
    }
}
