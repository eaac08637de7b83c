namespace Nitroflip.Game.Gameplay;

/// <summary>What one step of a level's opening does; a step may do several, in the order listed.</summary>
public enum OpeningAction
{
    /// <summary>The diagnostic line that level 2's opening writes before anything else.</summary>
    LogRigidBodyAdded,
    HideLoading,

    /// <summary>The current bike leaves its holder and keeps its place in the world.</summary>
    ReleaseBike,
    StartSound,
    Countdown,

    /// <summary>The HUD shows, the level clock starts and the "go" sound plays: the player rides.</summary>
    Closing,
    ShowSideOn,
    HideSideOn,
    ShowFireParticles,

    /// <summary>The opening's holder gets a rigid body and falls; an animator on its parent stops; the holder's sound plays.</summary>
    DropHolder,

    /// <summary>The holder's rigid body goes, and the holder stays where it is.</summary>
    StopHolder,

    /// <summary>Every pillar of the opening but the last gets a rigid body and falls.</summary>
    DropPillars,

    /// <summary>Element 3 of the opening's pillars is shown.</summary>
    ShowLastPillar,
    HideZangeer,
    PlayTrainSound,
}
