using Nitroflip.Engine.Core;
using Nitroflip.Engine.Timing;
using Nitroflip.Engine.UI;
using InputState = Nitroflip.Engine.Input.Input;

namespace Nitroflip.Game.Content.Showcase;

/// <summary>Glides a scroll view from end to end, to show rows cut at its edges, until the player touches anything.</summary>
public sealed class ScrollingList : Behaviour
{
    public ScrollRect? view;
    public float secondsPerTrip = 6f;
    private bool playerTookOver;

    protected override void Update()
    {
        if (view is null || playerTookOver) return;
        if (InputState.GetMouseButton(0) || InputState.touchCount > 0 || InputState.mouseScrollDelta.Y != 0f)
        {
            playerTookOver = true;
            return;
        }
        view.verticalNormalizedPosition = 0.5f + 0.5f * MathF.Cos(Time.time / secondsPerTrip * 2f * MathF.PI);
    }
}
