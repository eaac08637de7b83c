using Nitroflip.Engine.Core;

namespace Nitroflip.Game.Props;

/// <summary>The bike passing plants the torch: its animator plays the planting move.</summary>
public sealed class PlaceMashalToGround : PlayerTrigger
{
    public GameObject? Mashal;

    protected override string entryLine => PropTriggers.TorchEntryLine;

    protected override void SetOff() => StartAnimator(Mashal);
}
