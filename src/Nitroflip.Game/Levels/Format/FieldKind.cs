namespace Nitroflip.Game.Levels.Format;

/// <summary>What a piece field holds, and so how its text is read.</summary>
public enum FieldKind
{
    /// <summary>A decimal number, within the field's range.</summary>
    Number,
    /// <summary>Free text (quote it when it holds spaces).</summary>
    Text,
    /// <summary>One word out of the field's list of choices.</summary>
    Choice,
    /// <summary>"yes" or "no".</summary>
    Flag,
    /// <summary>A ground line: "x,y" pairs with x rising strictly from each point to the next.</summary>
    Profile,
    /// <summary>A colour written as #rrggbb.</summary>
    Colour,
}
