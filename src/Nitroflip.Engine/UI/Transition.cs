namespace Nitroflip.Engine.UI;

/// <summary>How a control shows its state on its target graphic.</summary>
public enum Transition
{
    /// <summary>Not at all (progress bars, decorative controls).</summary>
    None,

    /// <summary>By tinting it with the colour of the state.</summary>
    ColorTint,
}
