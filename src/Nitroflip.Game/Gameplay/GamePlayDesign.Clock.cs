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
    private const int MinutesCached = 100;

    // "mm:ss" texts, sixty to a minute, each minute's made the first time it is shown, so a frame of riding allocates nothing.
    [NotReset("clock texts made on first use; a new process makes the same")]
    private static readonly string[]?[] clockTexts = new string[MinutesCached][];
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
        if (isPlayingCutScene || BodyTrigger.finish) return;
        GameStartTimer += Time.deltaTime;
        minutes = (int)MathF.Floor(GameStartTimer / 60f);
        seconds = (int)MathF.Floor(GameStartTimer - minutes * 60f);
        ShowElapsed();
        timeS = seconds + minutes * 60;
    }

    private void ShowElapsed()
    {
        if (GameTimerText is null || (minutes == shownMinutes && seconds == shownSeconds)) return;
        shownMinutes = minutes;
        shownSeconds = seconds;
        GameTimerText.text = minutes < MinutesCached
            ? (clockTexts[minutes] ??= MinuteTexts(minutes))[seconds]
            : ClockText(minutes, seconds);
    }

    private static bool IsShown(GameObject? panel) => panel is not null && panel.activeSelf;

    private static string[] MinuteTexts(int minutes)
    {
        var texts = new string[60];
        for (var s = 0; s < texts.Length; s++) texts[s] = ClockText(minutes, s);
        return texts;
    }

    private static string ClockText(int minutes, int seconds) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);
}
