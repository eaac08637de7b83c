using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Content.Menu;

/// <summary>Names the chapter whose levels the level panel shows, each time it is shown.</summary>
public sealed class ChapterHeading : Behaviour
{
    public Text? heading;

    protected override void OnEnable()
    {
        if (heading is not null) heading.text = SavedProgress.ChapterSelected == 1 ? "CHAPTER 2 - LEVELS" : "CHAPTER 1 - LEVELS";
    }
}
