using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Ui;

namespace Nitroflip.Game.Replays;

/// <summary>A level button's best time (on any bike), under its star marks; empty until the level is finished once.</summary>
public sealed class LevelBestTime : Behaviour
{
    public RunLevel level;
    public Text? label;

    /// <summary>Adds the time to the level button <paramref name="face"/> of level <paramref name="number"/> in chapter index <paramref name="chapterIndex"/>.</summary>
    public static LevelBestTime Build(Component face, int chapterIndex, int number)
    {
        var label = GameWidgets.Label("Best time", face, "", GameTheme.Small, GameTheme.Muted).At(Anchors.Bottom, new Vector2(0f, 2f), new Vector2(196f, 26f));
        label.raycastTarget = false;
        var shown = label.gameObject.AddComponent<LevelBestTime>();
        shown.level = RunLevel.Of(chapterIndex, number);
        shown.label = label;
        return shown;
    }

    protected override void OnEnable() => label!.text = BestTimes.AnyBike(level) is { } best ? RunTimes.Text(best) : "";
}
