/*
 * Each frame takes unscaled time off the remaining seconds; the frame that brings them to zero or
 * below invokes the callback, label or not, and later frames return early.
 */
using System.Globalization;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Timing;
using Nitroflip.Engine.UI;

namespace Nitroflip.Game.Platform;

/// <summary>The house rewarded video: counts down in real time (a paused game still watches), then reports it was watched.</summary>
public sealed class RewardedVideoCountdown : Behaviour
{
    public float remaining = 5f;
    public Text? label;

    [NotCopied] internal Action? watched;
    /// <summary>
    /// Starts at -1, which no running countdown shows, so the first text gets written.
    /// </summary>
    [NotCopied] private int shownSeconds = -1;

    public bool isFinished => remaining <= 0f;

    protected override void Update()
    {
        if (isFinished) return;
        remaining -= Time.unscaledDeltaTime;
        if (isFinished)
        {
            if (label is not null) label.text = "Reward earned - close to continue";
            watched?.Invoke();
            return;
        }
        // Rounds up: 4.2 left reads 5, and a running countdown never reads 0.
        var seconds = (int)MathF.Ceiling(remaining);
        if (seconds == shownSeconds || label is null) return;
        shownSeconds = seconds;
        label.text = "Reward in " + seconds.ToString(CultureInfo.InvariantCulture) + " s";
    }
}
