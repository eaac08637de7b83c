using System.Globalization;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Gameplay;
using Nitroflip.Game.Services;
using Nitroflip.Game.State;
using EngineInput = Nitroflip.Engine.Input.Input;

namespace Nitroflip.Game.Menus;

/// <summary>How the menu opens: on its first panel, or on level selection when the last level was left forward.</summary>
public partial class MainMenu
{
    private const float AdsDelaySeconds = 1f;
    private const string LivesSuffix = " Lives";

    protected override void Awake() => RemoteValues.Instance.iniliaze();

    protected override void OnEnable() => ShowStoredBike();

    protected override void Start()
    {
        Invoke(nameof(AdsDelayCallback), AdsDelaySeconds);
        ShowPrivacyNoticeOrStartAds();
        if (GamePlayDesign.LevelPanel)
        {
            NewGamePanel!.SetActive(true);
            LevelSelctionPanel!.SetActive(false);
            ShowStoredBike();
            PointGarageCameraAtShownBike();
        }
        if (GamePlayDesign.isLevelComplete)
        {
            NewGamePanel!.SetActive(false);
            LevelSelctionPanel!.SetActive(true);
        }
        SetLives();
        ShowCoins();
        ProgressRules.MarkFirstBikeOwned();
        BodyTrigger.Star = 0;
        GamePlayDesign.isCheckPointCollected = false;
        ShowInfoCardOfShownBike();
        ApplySteering(SavedSettings.isTiltSteering);
        ApplyStoredAudio();
        levelCheck();
        HideStarsOfLockedLevels();
    }

    protected override void Update()
    {
        if (EngineInput.GetBackKeyDown()) BackPressOPerations();
        RefreshStoreButtons();
    }

    /// <summary>With the privacy notice confirmed the ad service starts with the stored consent; otherwise the notice asks first.</summary>
    private void ShowPrivacyNoticeOrStartAds()
    {
        if (SavedSettings.GDRPEnable != 1)
        {
            gdpr?.SetActive(true);
            return;
        }
        gdpr?.SetActive(false);
        SavedSettings.GDRPEnable = 1;
        AdPlacementPolicy.MainMenuStarted(privacyConfirmed: true, SavedSettings.ConsentValue);
    }

    /// <summary>Places the banner and the native ad, a second after the menu opens.</summary>
    public void AdsDelayCallback() => AdPlacementPolicy.MainMenuShown(nativeAdObj!);

    public void HideBanner() => KzAdsManager.Instance?.HideBanner();

    public void SetLives() => LivesText!.text = SavedProgress.lives.ToString(CultureInfo.InvariantCulture) + LivesSuffix;

    private void ShowCoins() => coinsText!.text = SavedProgress.coins.ToString(CultureInfo.InvariantCulture);
}
