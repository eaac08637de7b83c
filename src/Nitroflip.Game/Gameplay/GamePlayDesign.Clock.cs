/*
 * Adds frame time to GameStartTimer and derives minutes, seconds and timeS from that one total,
 * then refreshes the text only when the displayed pair changes.
 */
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Input;
using Nitroflip.Engine.Timing;
using Nitroflip.Game.Bike;
using Nitroflip.Game.State;
using EngineInput = Nitroflip.Engine.Input.Input;

namespace Nitroflip.Game.Gameplay;

/// <summary>Each frame: the back key, then the elapsed level time while the level is ridden.</summary>
public partial class GamePlayDesign
{
    /// <summary>
    /// No elapsed time gives -1, so the first counted frame writes its text even at 00:00.
    /// </summary>
    [NotCopied] private int shownMinutes = -1;
    [NotCopied] private int shownSeconds = -1;

    protected override void Update()
    {
        if (!hasLevels) return;
        if (EngineInput.GetKeyDown(KeyCode.Escape))
        {
            if (IsShown(LevelPausePanel) || IsShown(LevelFailPanel) || IsShown(LevelCompletePanel)) LevelResume();
            else LevelPause();
        }
        // Set-piece openings and the time after the finish do not count, though the back key above
        // still responds.
        if (isPlayingCutScene || BodyTrigger.finish) return;
        GameStartTimer += Time.deltaTime;
        minutes = (int)MathF.Floor(GameStartTimer / 60f);
        // A total of 75.4 gives 1 minute and 15 seconds, and timeS 75.
        seconds = (int)MathF.Floor(GameStartTimer - minutes * 60f);
        ShowElapsed();
        timeS = seconds + minutes * 60;
    }

    private void ShowElapsed()
    {
        if (GameTimerText is null || (minutes == shownMinutes && seconds == shownSeconds)) return;
        shownMinutes = minutes;
        shownSeconds = seconds;
        GameTimerText.text = ClockTexts.Of(minutes, seconds);
    }

    private static bool IsShown(GameObject? panel) => panel is not null && panel.activeSelf;
}
