/*
 * Launches the consent screen on a headless host and checks its text, its buttons, the stored
 * answer and the consent passed to the ads. The constructor installs a RecordingMediation, whose
 * call list shows what the ads were asked to do and in which order. Launch registers a scene built
 * by BuildScreen, loads it, sets the network state and runs one frame; tests with a download then
 * pump until the buttons appear. The stored answer and Consent.firstRunOnly outlive a single
 * screen, which the tests for a second start, a relaunch and quitting rely on.
 */
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Platform;
using Nitroflip.Game.Startup;
using Nitroflip.Game.State;
using Nitroflip.Game.Tests.Support;

namespace Nitroflip.Game.Tests.Startup;

public sealed class ConsentTests : GameTestContext
{
    private readonly RecordingMediation ads = new();
    private readonly CannedWebServer web = new();
    private HeadlessHost? host;

    public ConsentTests() => PlatformServices.ads = ads;

    public override void Dispose()
    {
        host?.Dispose();
        web.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_first_launch_without_internet_shows_the_built_in_text_and_the_three_buttons()
    {
        var consent = Launch(online: false);
        Assert.Equal(Consent.HeadingText, consent.Heading!.text);
        Assert.Equal(Consent.BuiltInPolicyText, consent.mText!.text);
        AssertButtonsActive(consent);
        Assert.True(consent.gameObject.activeSelf);
        // With no stored answer the ads are not initialised yet; only the video is requested.
        Assert.Equal(["load video 11"], ads.calls);
        Assert.Equal(0, web.requests);
    }

    /// <summary>
    /// A declined answer brings the screen back at launch although the ads have already started
    /// with False; only an accepted one keeps it hidden.
    /// </summary>
    [Theory]
    [InlineData(Consent.Declined, true, "initialise False")]
    [InlineData(Consent.Accepted, false, "initialise True")]
    public void A_stored_answer_decides_the_screen_and_the_consent_the_ads_start_with(int stored, bool shown, string initialise)
    {
        SavedSettings.ConsentValue = stored;
        var consent = Launch(online: false);
        Assert.Equal(shown, consent.gameObject.activeSelf);
        Assert.Equal([initialise, "load video 11"], ads.calls);
        if (shown) AssertButtonsActive(consent);
    }

    [Fact]
    public void A_second_start_in_the_same_run_with_no_answer_still_ends_with_text_and_buttons()
    {
        Launch(online: false);
        // The scene is loaded again without quitting, so this screen starts in a run that has
        // already had its first start.
        Engine.Scenes.SceneManager.LoadScene("Consent");
        host!.Frames(2);
        var again = GameObject.FindObjectOfType<Consent>()!;
        Assert.Equal(Consent.BuiltInPolicyText, again.mText!.text);
        AssertButtonsActive(again);
    }

    [Theory]
    [InlineData("ConsentAccepted", Consent.Accepted, "initialise True", false)]
    [InlineData("ConsentDeclined", Consent.Declined, "initialise False", true)]
    public void An_answer_is_stored_hides_the_screen_and_decides_the_next_launch(string button, int stored, string initialise, bool shownNextLaunch)
    {
        var consent = Launch(online: false);
        // The launch has already recorded its own video request, which would otherwise come first
        // in the list compared below.
        ads.calls.Clear();
        consent.SendMessage(button);
        Assert.Equal(stored, SavedSettings.ConsentValue);
        Assert.False(consent.gameObject.activeSelf);
        Assert.Equal([initialise, "load video 11"], ads.calls);

        host!.Quit();
        // Launch overwrites the host field and Dispose only reaches the last host, so the first
        // one has to be disposed here.
        host.Dispose();
        Relaunch();
        var next = Launch(online: false);
        Assert.Equal(shownNextLaunch, next.gameObject.activeSelf);
        // The list was not cleared before the second launch, so it is read from the end: the last
        // entry is the video request and the one before it is the initialise call.
        Assert.Equal(initialise, ads.calls[^2]);
    }

    [Fact]
    public void Quitting_the_app_lets_the_next_run_count_as_a_first_start_again()
    {
        Launch(online: false);
        // The flag is false after a launch and becomes true again on quitting, which is what
        // separates a new run from a second start in the same one.
        Assert.False(Consent.firstRunOnly);
        host!.Quit();
        Assert.True(Consent.firstRunOnly);
        Assert.True(Logged("AdsUtility: Consent Destroyed."));
    }

    [Fact]
    public void The_privacy_button_opens_the_privacy_page()
    {
        Launch(online: false).PrivacyPolicy();
        Assert.Equal(PrivacyAddresses.PrivacyPolicyPage, Application.openedUrls[^1]);
    }

    /// <summary>
    /// Markup and an empty answer both leave the built-in text in place; the buttons still have to
    /// appear, or the player would be stuck on the screen.
    /// </summary>
    [Theory]
    [InlineData("Ride safe. We count your flips and nothing else.", "Ride safe. We count your flips and nothing else.")]
    [InlineData("<html><head><title>Policy</title></head></html>", Consent.BuiltInPolicyText)]
    [InlineData("", Consent.BuiltInPolicyText)]
    public void A_downloaded_plain_text_replaces_the_built_in_one_and_anything_else_leaves_it(string served, string shown)
    {
        web.Answer("/policy.txt", served);
        var consent = Launch(online: true, link: web.Address("/policy.txt"));
        // The buttons stay hidden while the download is running, so their appearing marks its end
        // for the wait below.
        Assert.False(consent.AcceptButton!.activeSelf);
        host!.PumpUntil(() => consent.AcceptButton.activeSelf);
        Assert.Equal(shown, consent.mText!.text);
        AssertButtonsActive(consent);
    }

    [Fact]
    public void A_server_that_does_not_answer_in_time_leaves_the_built_in_text()
    {
        web.Silent("/slow.txt");
        var consent = Launch(online: true, link: web.Address("/slow.txt"), timeout: TimeSpan.FromMilliseconds(200));
        host!.PumpUntil(() => consent.AcceptButton!.activeSelf);
        Assert.Equal(Consent.BuiltInPolicyText, consent.mText!.text);
        // Only the start of the message is matched, so the wording of the network error does not
        // matter.
        Assert.True(Logged("AdsUtility: There was"));
    }

    /// <summary>
    /// Starts the screen and returns it after its first frame. Reachability is set between Load and
    /// that frame, so it is in place before the frame runs. Inactive objects are searched too,
    /// because an accepted answer has already hidden the screen and a plain search would miss it.
    /// </summary>
    private Consent Launch(bool online, string? link = null, TimeSpan? timeout = null)
    {
        host = new HeadlessHost(c => c.Add("Consent", () => BuildScreen(link ?? web.Address("/missing.txt"), timeout ?? TimeSpan.FromSeconds(5))));
        host.Load("Consent");
        Application.internetReachability = online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        host.Frame();
        return GameObject.FindObjectOfType<Consent>(includeInactive: true)!;
    }

    private static void BuildScreen(string link, TimeSpan timeout)
    {
        var canvas = UiFactory.NewCanvas("Canvas");
        var screen = UiFactory.NewBox("Consent", canvas).gameObject;
        var consent = screen.AddComponent<Consent>();
        consent.privacyTextLink = link;
        consent.downloadTimeout = timeout;
        consent.Heading = UiFactory.NewText("Heading", consent, "");
        consent.mText = UiFactory.NewText("Policy", consent, "");
        consent.AcceptButton = Hidden(consent, "Accept");
        consent.DeclineButton = Hidden(consent, "Decline");
        consent.PrivacyPolicyButton = Hidden(consent, "Privacy");
    }

    /// <summary>
    /// Buttons start inactive, so finding them active later proves that the consent code turned
    /// them on.
    /// </summary>
    private static GameObject Hidden(Component parent, string name)
    {
        var button = UiFactory.NewButton(name, parent, Color.white).gameObject;
        button.SetActive(false);
        return button;
    }

    private static void AssertButtonsActive(Consent consent) =>
        Assert.True(consent.AcceptButton!.activeSelf && consent.DeclineButton!.activeSelf && consent.PrivacyPolicyButton!.activeSelf);
}
