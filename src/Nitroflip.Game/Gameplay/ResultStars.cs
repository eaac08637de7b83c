using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Ui;

namespace Nitroflip.Game.Gameplay;

/// <summary>The completion panel's star row: lights one star per star picked up in the run (three at most).</summary>
public sealed class ResultStars : Behaviour
{
    public const int Shown = 3;

    public RectTransform? row;

    protected override void OnEnable()
    {
        if (row is not null) GameWidgets.ShowStars(row, Math.Min(BodyTrigger.Star, Shown));
    }
}
