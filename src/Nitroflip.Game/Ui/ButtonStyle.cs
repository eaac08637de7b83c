using Nitroflip.Engine.Core;

namespace Nitroflip.Game.Ui;

/// <summary>How a kind of button looks: its face, the colour of its words and icon, its rounding and type size.</summary>
public sealed record ButtonStyle(Color face, Color ink, float cornerRadius, int fontSize, Color border);
