using System.Numerics;
using Nitroflip.Engine.Core;

namespace Nitroflip.Game.Ui;

/// <summary>
/// The one look of every screen: a dark slate palette with a single orange accent, the type
/// sizes, and the button and panel styles. Sizes are reference units of the 1920 × 1080 layout.
/// </summary>
public static class GameTheme
{
    public static readonly Color Background = new(0.05f, 0.06f, 0.09f, 0.97f);
    public static readonly Color Panel = new(0.11f, 0.13f, 0.19f, 0.96f);
    public static readonly Color Raised = new(0.19f, 0.22f, 0.31f, 1f);
    public static readonly Color Well = new(0f, 0f, 0f, 0.38f);
    public static readonly Color Dimmer = new(0.01f, 0.02f, 0.04f, 0.66f);

    /// <summary>The game's one accent: primary buttons, headings, the nitro gauge, highlights.</summary>
    public static readonly Color Accent = new(1f, 0.58f, 0.12f);

    public static readonly Color Text = new(0.96f, 0.97f, 1f);
    public static readonly Color Muted = new(0.63f, 0.67f, 0.76f);
    public static readonly Color Good = new(0.42f, 0.88f, 0.46f);
    public static readonly Color Bad = new(0.95f, 0.32f, 0.3f);
    public static readonly Color Gold = new(1f, 0.83f, 0.22f);

    /// <summary>The see-through face of the controls over the riding view.</summary>
    public static readonly Color HudFace = new(0.04f, 0.06f, 0.1f, 0.5f);

    public const int Huge = 200;
    public const int Title = 80;
    public const int Heading = 50;
    public const int Body = 34;
    public const int Small = 26;

    private static readonly Color Rim = new(1f, 1f, 1f, 0.14f);
    private static readonly Color NoRim = Color.clear;

    public static readonly ButtonStyle Primary = new(Accent, new Color(0.1f, 0.06f, 0.02f), 22f, 38, NoRim);
    public static readonly ButtonStyle Secondary = new(Raised, Text, 22f, 38, Rim);
    public static readonly ButtonStyle Danger = new(Bad, Text, 22f, 38, NoRim);

    /// <summary>A square button showing only an icon, as in panel corners and on the HUD's top bar.</summary>
    public static readonly ButtonStyle Icon = new(Raised, Text, 24f, 30, Rim);

    public static readonly PanelStyle Card = new(Panel, 30f, 40f, Rim, new Color(0f, 0f, 0f, 0.45f), new Vector2(0f, -12f));

    /// <summary>A flat box inside a card: a row, a slot, a gauge's track.</summary>
    public static readonly PanelStyle Inset = new(Well, 16f, 16f, NoRim, Color.clear, Vector2.Zero);
}
