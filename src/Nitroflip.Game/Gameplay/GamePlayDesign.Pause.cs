using Nitroflip.Engine.Timing;
using Nitroflip.Game.Services;

namespace Nitroflip.Game.Gameplay;

/// <summary>Pause and resume: the pause panel, its ads, and the frozen clock.</summary>
public partial class GamePlayDesign
{
    /// <summary>How long the first pause panel's opening animation plays before time stops.</summary>
    public const float FirstPauseFreezeDelay = 1.5f;

    public void LevelPause()
    {
        CURRMODE = MODE_PAUSE;
        HUD?.SetActive(false);
        LevelPausePanel?.SetActive(true);
        CustomAnalytics.logDesignEvent(AnalyticsEvents.GamePaused);
        AdPlacementPolicy.Paused(nativeAdObj!);
        if (isPauseAnimationRun)
        {
            TimeScaleZero();
            return;
        }
        isPauseAnimationRun = true;
        Invoke(nameof(TimeScaleZero), FirstPauseFreezeDelay);
    }

    public void LevelResume()
    {
        CURRMODE = -1;
        AdPlacementPolicy.Resumed();
        HUD?.SetActive(true);
        LevelPausePanel?.SetActive(false);
        // A resume before the first pause's freeze came due must not leave it pending: it would
        // stop the game later with no panel open.
        CancelInvoke(nameof(TimeScaleZero));
        Time.timeScale = 1f;
    }

    public void TimeScaleZero() => Time.timeScale = 0f;
}
