using Nitroflip.Engine.Core;
using Nitroflip.Engine.Scenes;
using Nitroflip.Game.Services;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Startup;

/// <summary>
/// The privacy notice: the player ticks the notice, then confirms it with OK. Confirming stores
/// "GDRPEnable" = 1, starts the ad service and the remote values, and brings up the main menu;
/// once confirmed, every start of the notice passes straight through.
/// </summary>
public sealed class GDRPPopupCallbacks : Behaviour
{
    public const int MainMenuBuildIndex = 1;
    public const float NextSceneDelay = 1.5f;

    public GameObject? AccetptButton;
    public GameObject? AfterAccetpt;
    public GameObject? OkButton;
    public GameObject? AfterOk;

    public string privacyPolicyLink = PrivacyAddresses.PrivacyPolicyPage;

    protected override void Start()
    {
        if (SavedSettings.GDRPEnable == 1) OnOkButtonClicked();
        else gameObject.SetActive(true);
    }

    public void AcceptedButtonClicked()
    {
        AccetptButton!.SetActive(false);
        AfterAccetpt!.SetActive(true);
        OkButton!.SetActive(false);
        AfterOk!.SetActive(true);
    }

    public void OnOkButtonClicked()
    {
        gameObject.SetActive(false);
        SavedSettings.GDRPEnable = 1;
        AdPlacementPolicy.PrivacyConfirmed();
        RemoteValues.Instance.iniliaze();
        CustomAnalytics.logDesignEvent(AnalyticsEvents.Gdpr);
        // A delayed call still runs on the now hidden popup, as a routine would not.
        Invoke(nameof(GoToNextScene), NextSceneDelay);
    }

    public void OnPrivacyButtonClicked() => Application.OpenURL(privacyPolicyLink);

    public void GoToNextScene()
    {
        CustomAnalytics.logDesignEvent(AnalyticsEvents.LoadingHome);
        SceneManager.LoadSceneAsync(MainMenuBuildIndex);
    }
}
