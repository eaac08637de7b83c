namespace Nitroflip.Engine.UI;

public enum FillMethod
{
    /// <summary>Fills from the left edge (origin 0) or the right edge (origin 1).</summary>
    Horizontal,

    /// <summary>Fills from the bottom edge (origin 0) or the top edge (origin 1).</summary>
    Vertical,

    /// <summary>A pie from the origin edge: 0 bottom, 1 right, 2 top, 3 left; clockwise unless told otherwise.</summary>
    Radial360,
}
