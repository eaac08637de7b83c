/*
 * Takes the privacy notice through both of its routes with a recording ads service and a scripted
 * remote config. In the first, the player ticks and confirms; in the second, a stored answer makes
 * the notice hide itself and start the same ads calls without a click. Either way the next scene
 * follows after about a second and a half.
 */
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.Scenes;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Platform;
using Nitroflip.Game.Startup;
using Nitroflip.Game.State;
using Nitroflip.Game.Tests.Support;

namespace Nitroflip.Game.Tests.Startup;

public sealed class PrivacyNoticeTests : GameTestContext
{
    private readonly RecordingMediation ads = new();
    private readonly ScriptedRemoteConfig remote = new();
    /// <summary>
    /// Build indexes follow the order of the Add calls, so "Next" is the scene that the notice
    /// opens by index.
    /// </summary>
    private readonly HeadlessHost host = new(c => c.Add("Notice", BuildScreen).Add("Next", () => { }));

    public PrivacyNoticeTests()
    {
        PlatformServices.ads = ads;
        PlatformServices.remoteConfig = remote;
    }

    public override void Dispose()
    {
        host.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Ticking_then_confirming_stores_the_answer_starts_the_services_and_moves_on_after_a_second_and_a_half()
    {
        host.Load("Notice").Frame();
        var notice = GameObject.FindObjectOfType<GDRPPopupCallbacks>()!;
        Assert.True(notice.gameObject.activeSelf);
        // No ads call may happen before the player has confirmed.
        Assert.Empty(ads.calls);

        // One tick swaps both pairs: the empty box gives way to the ticked one, and the disabled
        // Ok to the working one.
        notice.AcceptedButtonClicked();
        Assert.Equal((false, true, false, true),
            (notice.AccetptButton!.activeSelf, notice.AfterAccetpt!.activeSelf, notice.OkButton!.activeSelf, notice.AfterOk!.activeSelf));

        notice.OnOkButtonClicked();
        Assert.False(notice.gameObject.activeSelf);
        Assert.Equal(1, SavedSettings.GDRPEnable);
        // The order counts: the ads are initialised with the consent value before a video is
        // requested.
        Assert.Equal(["initialise True", "load video 11"], ads.calls);
        Assert.Equal(1, remote.fetchCount);
        Assert.True(Logged("AdsUtility: Analytics: GDPR"));

        // 1.4 s and then 0.2 s more bracket the 1.5 s delay. The notice is already inactive here,
        // so the wait has to go on without an active notice object.
        host.Seconds(1.4);
        Assert.Equal("Notice", SceneManager.GetActiveScene().name);
        Assert.False(Logged("AdsUtility: Analytics: Loading_Home"));
        host.Seconds(0.2);
        Assert.True(Logged("AdsUtility: Analytics: Loading_Home"));
        host.Until(() => SceneManager.GetActiveScene().buildIndex == GDRPPopupCallbacks.MainMenuBuildIndex, maxSeconds: 2);
    }

    [Fact]
    public void A_confirmed_notice_passes_straight_through_when_it_starts()
    {
        // Must be stored before the scene loads, since the notice looks at it when it starts.
        SavedSettings.GDRPEnable = 1;
        host.Load("Notice").Frame();
        Assert.False(GameObject.FindObjectOfType<GDRPPopupCallbacks>(includeInactive: true)!.gameObject.activeSelf);
        Assert.Equal(["initialise True", "load video 11"], ads.calls);
        host.Until(() => SceneManager.GetActiveScene().name == "Next", maxSeconds: 2.5);
        // The lower bound is the delay itself; the rest allows for the scene load.
        Assert.InRange(host.elapsedSeconds, 1.5, 2.3);
    }

    private static void BuildScreen()
    {
        var canvas = UiFactory.NewCanvas("Canvas");
        var notice = UiFactory.NewBox("Notice", canvas).gameObject.AddComponent<GDRPPopupCallbacks>();
        // The starting state before a tick: the first half of each pair is visible and the second
        // hidden.
        notice.AccetptButton = Part(notice, "Tick", active: true);
        notice.AfterAccetpt = Part(notice, "Ticked", active: false);
        notice.OkButton = Part(notice, "OkDisabled", active: true);
        notice.AfterOk = Part(notice, "Ok", active: false);
    }

    private static GameObject Part(Component parent, string name, bool active)
    {
        var part = UiFactory.NewButton(name, parent, Color.white).gameObject;
        part.SetActive(active);
        return part;
    }
}
