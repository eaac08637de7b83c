using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Ui;
using static Nitroflip.Game.Ui.GameWidgets;

namespace Nitroflip.Game.Replays;

/// <summary>
/// The completion panel's times, either side of its stars: this run's time, and the best time of
/// the level with this bike, or "New best!" when this run is it. Filled each time the panel shows.
/// </summary>
public sealed class BestTimeLine : Behaviour
{
    public const string NewBest = "New best!";

    public Text? time;
    public Text? best;

    /// <summary>Adds the two labels to <paramref name="card"/>, at the height of the stars row (<paramref name="y"/> from its top).</summary>
    public static BestTimeLine Build(Component card, float y)
    {
        var line = card.gameObject.AddComponent<BestTimeLine>();
        var size = new Vector2(360f, 90f);
        line.time = Label("run time", card, "", GameTheme.Heading, GameTheme.Text, TextAnchor.MiddleLeft).At(Anchors.TopLeft, new Vector2(50f, y), size);
        line.best = Label("best time", card, "", GameTheme.Heading, GameTheme.Muted, TextAnchor.MiddleRight).At(Anchors.TopRight, new Vector2(-50f, y), size);
        return line;
    }

    protected override void OnEnable()
    {
        var finish = RunArchive.lastFinish;
        time!.text = finish is null ? "" : "TIME " + RunTimes.Text(finish.seconds);
        best!.text = finish is null ? "" : finish.newBest ? NewBest : "BEST " + RunTimes.Text(finish.best);
        best.color = finish is { newBest: true } ? GameTheme.Gold : GameTheme.Muted;
    }
}
