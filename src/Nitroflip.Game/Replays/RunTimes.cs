using System.Globalization;

namespace Nitroflip.Game.Replays;

/// <summary>How the game writes a run's time: seconds to the hundredth, minutes once past one.</summary>
public static class RunTimes
{
    public static string Text(float seconds)
    {
        if (seconds < 60f) return seconds.ToString("0.00", CultureInfo.InvariantCulture) + " s";
        var minutes = (int)(seconds / 60f);
        return minutes.ToString(CultureInfo.InvariantCulture) + ":" + (seconds - minutes * 60f).ToString("00.00", CultureInfo.InvariantCulture);
    }
}
