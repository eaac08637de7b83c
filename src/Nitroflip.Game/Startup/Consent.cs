using System.Collections;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Timing;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Services;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Startup;

/// <summary>
/// The consent screen: asks whether the game may personalise its ads, stores the answer in
/// "ConsentValue" and starts the ad service with it. Hidden for good once accepted.
/// </summary>
public sealed class Consent : Behaviour
{
    public const string HeadingText = "Consent Required!";
    public const string BuiltInPolicyText =
        "To make this game more fun to you we track how to play it. For example we track when you complete or Fail a specific level /tWe also want to show you some personalized Advertisements but we need yout consent for it. Please make a choice.";

    public const int NotAnswered = 0;
    public const int Declined = 1;
    public const int Accepted = 2;

    /// <summary>The consent screen has not yet started in this run of the app.</summary>
    public static bool firstRunOnly = true;

    public string privacyLink = PrivacyAddresses.PrivacyPolicyPage;
    public string privacyTextLink = PrivacyAddresses.PolicyText;
    public string PolicyText = BuiltInPolicyText;
    public Text? mText;
    public Text? Heading;
    public GameObject? AcceptButton;
    public GameObject? DeclineButton;
    public GameObject? PrivacyPolicyButton;

    /// <summary>How long the policy text download may take before the built-in text is shown.</summary>
    public TimeSpan downloadTimeout = PolicyTextDownload.DefaultTimeout;

    protected override void Start()
    {
        Heading!.text = HeadingText;
        var stored = getConsentValue();
        // Every start short of an accept shows a text and the buttons: a screen left without
        // them (a second start in one run, still unanswered) would leave the player stuck.
        if (firstRunOnly || stored != Accepted)
        {
            firstRunOnly = false;
            if (Application.internetReachability != NetworkReachability.NotReachable) getTextFromWeb();
            else ShowPolicy();
        }
        if (stored == Accepted) gameObject.SetActive(false);
        InitEveryThingAfterConsent(stored);
    }

    public void ConsentAccepted()
    {
        SavedSettings.ConsentValue = Accepted;
        AdsUtility.log("Consent Set to Status.");
        gameObject.SetActive(false);
        InitEveryThingAfterConsent(Accepted);
        AdsUtility.log("Consent Accepted.");
    }

    public void ConsentDeclined()
    {
        SavedSettings.ConsentValue = Declined;
        gameObject.SetActive(false);
        InitEveryThingAfterConsent(Declined);
        AdsUtility.log("Consent Declined.");
    }

    public void PrivacyPolicy() => Application.OpenURL(privacyLink);

    public void getTextFromWeb() => StartCoroutine(DownloadPolicyText());

    public int getConsentValue()
    {
        var value = SavedSettings.ConsentValue;
        AdsUtility.log("Consent Value is " + value);
        return value;
    }

    public void InitEveryThingAfterConsent(int value)
    {
        AdsUtility.log("InitEveryThingAfterConsent");
        AdPlacementPolicy.ConsentAnswered(value);
        if (value == Accepted) AdsUtility.log("Status is True");
        else if (value == Declined) AdsUtility.log("Status is False");
        AdsUtility.log("Init with Value: " + value);
    }

    protected override void OnApplicationQuit()
    {
        firstRunOnly = true;
        AdsUtility.log("Consent Destroyed.");
    }

    private IEnumerator DownloadPolicyText()
    {
        var download = PolicyTextDownload.Fetch(privacyTextLink, downloadTimeout);
        yield return new WaitUntil(() => download.IsCompleted);
        var result = download.Result;
        if (result.outcome == PolicyTextOutcome.Failed)
        {
            AdsUtility.log("There was");
            AdsUtility.log("Policy text not downloaded: " + result.reason);
        }
        else if (result.outcome == PolicyTextOutcome.Refused)
        {
            AdsUtility.log("Policy text not used: " + result.reason);
        }
        else
        {
            PolicyText = result.text;
        }
        ShowPolicy();
    }

    private void ShowPolicy()
    {
        mText!.text = PolicyText;
        AcceptButton!.SetActive(true);
        DeclineButton!.SetActive(true);
        PrivacyPolicyButton!.SetActive(true);
    }

    internal static void ResetShared() => firstRunOnly = true;
}
