/*
 * Runs the end of a won run, started by OnTriggerEnter when the rider reaches the finish.
 * FinishSequence takes control away, records progress, completes the level, then computes
 * FinishPoints once and uses that same result for the coins, the panel and the last-level
 * statistics, so they agree. Without a GamePlayDesign in the scene the panel is skipped, but
 * progress and coins are still stored.
 */
using System.Globalization;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Engine.Physics;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Gameplay;
using Nitroflip.Game.Menus;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Bike;

/// <summary>The finish line: control stops, progress is saved, the level is completed and its points are paid and shown.</summary>
public partial class BodyTrigger
{
    public const float StopDrag = 30f;

    private void FinishSequence()
    {
        // Set before anything else because OnTriggerEnter tests it to pay only once, and Crash
        // tests it so that a fall past the line no longer fails the level.
        finish = true;
        Motorcycle_Controller.isControllable = false;
        var controller = transform.root.GetComponent<Motorcycle_Controller>();
        // The flag is added with |= so constraints already on the rear wheel stay in force.
        if (controller?.rearWheel is { } rear) rear.constraints |= RigidbodyConstraints.FreezeRotation;

        var level = MainMenu.CurrentLevel;
        ProgressRules.RecordLevelFinished(level);
        var manager = GameObject.FindWithTag(GamePlayDesign.ScriptsTag)?.GetComponent<GamePlayDesign>();
        manager?.LevelComplete();

        var points = new FinishPoints(Star, Motorcycle_Controller.bFlip, Motorcycle_Controller.fFlip, level, GamePlayDesign.timeS);
        totalPoints = points.total;
        ProgressRules.AddCoins(points.total);
        if (manager is not null) ShowResult(manager, points);
        LastLevelStats.Record(points.backFlips, points.frontFlips, points.stars, GamePlayDesign.timeS);

        Log.Debug("freezing position now");
        if (transform.parent?.GetComponent<Rigidbody>() is { } part) part.drag = StopDrag;
    }

    /// <summary>The completion panel's numbers, in the order they are filled.</summary>
    internal static void ShowResult(GamePlayDesign m, FinishPoints p)
    {
        Set(m.BFCount, p.backFlips);
        Set(m.FFCount, p.frontFlips);
        Set(m.FFScore, p.frontFlipPoints);
        Set(m.BFScore, p.backFlipPoints);
        Set(m.coinsScore, p.stars);
        Set(m.LevelCompleteScore, p.levelPoints);
        Set(m.LevelCompletedNumber, p.level);
        if (m.timeScore is not null) m.timeScore.text = Whole(p.seconds) + "s";
        Set(m.timeBonus, p.bonus);
        Set(m.totalScore, p.total);
    }

    private static void Set(Text? label, int value)
    {
        if (label is not null) label.text = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// MathF.Round sends exact halves to the even number, so 42.5 seconds shows as 42 and 43.5 as
    /// 44.
    /// </summary>
    private static string Whole(float value) => MathF.Round(value).ToString("0", CultureInfo.InvariantCulture);
}
