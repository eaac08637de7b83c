using System.Collections;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Scenes;

namespace Nitroflip.Game.Startup;

/// <summary>The splash scene's way on: the main menu scene (build index 1) as soon as the splash is up.</summary>
public sealed class SplashVideo : Behaviour
{
    public const int NextBuildIndex = 1;

    protected override void Start() => StartCoroutine(LoadAfterFirstFrame());

    // The switch would land before the splash is ever drawn; one frame shows it while the menu builds.
    private static IEnumerator LoadAfterFirstFrame()
    {
        yield return null;
        SceneManager.LoadScene(NextBuildIndex);
    }
}
