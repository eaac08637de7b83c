namespace Nitroflip.Game.Platform;

/// <summary>The two banner slots: a standard strip and a big banner.</summary>
public enum BannerKind { Standard, Big }
