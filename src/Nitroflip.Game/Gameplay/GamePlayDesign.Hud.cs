using Nitroflip.Engine.Core;

namespace Nitroflip.Game.Gameplay;

/// <summary>The HUD objects the bike controller reaches through the gameplay manager.</summary>
public partial class GamePlayDesign
{
    /// <summary>The HUD: child 0 is the on-screen steering layout, child 1 the tilt layout.</summary>
    public GameObject? HUD;

    /// <summary>Shown to celebrate a counted back flip.</summary>
    public GameObject? backflipParticle;

    /// <summary>Shown to celebrate a counted front flip.</summary>
    public GameObject? frontflipParticle;
}
