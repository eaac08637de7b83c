using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Timing;
using Nitroflip.Engine.UI;

namespace Nitroflip.Game.Content.Showcase;

/// <summary>Glides a list up and down inside its clipping viewport, to show rows being cut at the edges.</summary>
public sealed class ScrollingList : Behaviour
{
    public RectTransform? content;
    public float travel = 300f;
    public float secondsPerTrip = 6f;

    protected override void Update()
    {
        if (content is null) return;
        var t = 0.5f - 0.5f * MathF.Cos(Time.time / secondsPerTrip * 2f * MathF.PI);
        content.anchoredPosition = new Vector2(0f, t * travel);
    }
}
