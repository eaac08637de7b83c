/*
 * Covers the consent question and the privacy notice together, including what a later menu load or
 * launch makes of the answers. The answers pass through SavedSettings: accepting and confirming
 * keeps both screens away when the menu reloads, while a decline is stored but brings the question
 * back.
 */
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.Scenes;
using Nitroflip.Game.Content.StartupScreens;
using Nitroflip.Game.Platform;
using Nitroflip.Game.Startup;
using Nitroflip.Game.State;
using Nitroflip.Game.Tests.Support;

namespace Nitroflip.Game.Tests.Startup;

/// <summary>The built screens, driven by their buttons as a player would, over a scene that shows the notice as the menu does.</summary>
public sealed class StartupScreensTests : GameTestContext
{
    private readonly RecordingMediation ads = new();
    /// <summary>
    /// The empty "Splash" takes build index 0, so the menu is at index 1 and confirming the notice
    /// loads this same scene again.
    /// </summary>
    private readonly HeadlessHost host = new(c => c.Add("Splash", () => { }).Add("Menu", () =>
    {
        var gdpr = MenuStartupScreens.Build();
        // The notice is switched on only while the stored answer is not 1, which is why the second
        // load comes up without it.
        if (SavedSettings.GDRPEnable != 1) gdpr.SetActive(true);
    }));

    public StartupScreensTests() => PlatformServices.ads = ads;

    public override void Dispose()
    {
        host.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Accept_then_tick_and_ok_answer_both_screens_and_bring_the_menu_up_again_without_them()
    {
        // The flow runs with the network reported as unreachable, so it must finish without a
        // connection.
        Application.internetReachability = NetworkReachability.NotReachable;
        var menuLoads = 0;
        // Subscribed before the first load, so that load counts as 1 and the one after the
        // confirmation as 2.
        SceneManager.sceneLoaded += scene => menuLoads += scene.name == "Menu" ? 1 : 0;
        host.Load("Menu").Frame();
        host.Click("Accept").Frame();
        // Ok cannot be found until Tick has been clicked.
        Assert.False(GameObject.Find("Ok").IsAlive());
        host.Click("Tick").Frame();
        host.Click("Ok").Seconds(0.1);
        Assert.Equal((Consent.Accepted, 1), (SavedSettings.ConsentValue, SavedSettings.GDRPEnable));

        host.Until(() => menuLoads == 2, maxSeconds: 3).Frames(2);
        Assert.Null(GameObject.FindObjectOfType<Consent>());
        Assert.Null(GameObject.FindObjectOfType<GDRPPopupCallbacks>());
    }

    [Fact]
    public void A_decline_asks_again_at_the_next_launch_and_starts_the_ads_without_consent()
    {
        host.Load("Menu").Frame();
        host.Click("Decline").Frame();
        Assert.Equal(Consent.Declined, SavedSettings.ConsentValue);
        Assert.Null(GameObject.FindObjectOfType<Consent>());

        host.Quit();
        Relaunch();
        // Registered again after the relaunch, with its calls cleared so that the last assertion
        // sees only the second launch.
        PlatformServices.ads = ads;
        ads.calls.Clear();
        using var next = new HeadlessHost(c => c.Add("Splash", () => { }).Add("Menu", () => MenuStartupScreens.Build().SetActive(true)));
        next.Load("Menu").Frame();
        Assert.True(GameObject.Find("Accept").IsAlive());
        // The stored decline already applies while the question is open again: the ads start with
        // False.
        Assert.Equal(["initialise False", "load video 11"], ads.calls);
    }
}
