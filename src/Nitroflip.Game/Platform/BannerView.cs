namespace Nitroflip.Game.Platform;

/// <summary>A banner slot handle of the ad mediation service.</summary>
public sealed class BannerView(BannerKind kind)
{
    public BannerKind kind { get; } = kind;

    /// <summary>The placement showing in this slot; −1 when it is empty.</summary>
    public int placement { get; internal set; } = -1;

    public bool isShowing => placement >= 0;
}
