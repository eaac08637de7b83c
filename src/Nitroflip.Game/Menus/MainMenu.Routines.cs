using System.Collections;
using Nitroflip.Engine.Scenes;
using Nitroflip.Engine.Timing;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Services;

namespace Nitroflip.Game.Menus;

/// <summary>Routines the scene may run on the menu: rotating hints, the video search line and a held scene load.</summary>
public partial class MainMenu
{
    private const int LastVideoSearchStep = 50;

    private static readonly WaitForSeconds hintWait = new(3f);
    private static readonly WaitForSeconds videoSearchStep = new(0.05f);

    /// <summary>A hint every 3 s, any of <see cref="temp"/>, for as long as the routine runs.</summary>
    public IEnumerator hints()
    {
        while (true)
        {
            if (temp.Length > 0) hintsText!.text = temp[Random.Shared.Next(0, temp.Length)];
            yield return hintWait;
        }
    }

    /// <summary>
    /// "Loading" with growing dots for 1.65 s, then "Video Not Found!", cleared at 2.45 s. Its last
    /// step stops every routine of the menu, itself included.
    /// </summary>
    public IEnumerator loadingVideo_text()
    {
        var step = 0;
        while (true)
        {
            if (step > LastVideoSearchStep)
            {
                StopAllCoroutines();
                yield break;
            }
            step++;
            if (VideoSearchLine(step) is { } line) set_loading_text(loading_text!, line);
            yield return videoSearchStep;
        }
    }

    private static string? VideoSearchLine(int step) => VideoSearchText.At(step);

    /// <summary>Writes only into a line the player can see.</summary>
    public void set_loading_text(Text tex, string st)
    {
        if (tex.gameObject.activeInHierarchy) tex.text = st;
    }

    /// <summary>A frame later, loads <paramref name="sceneName"/> in the background with its activation held, and waits for it.</summary>
    public IEnumerator LoadScene(string sceneName)
    {
        yield return null;
        var load = SceneManager.LoadSceneAsync(sceneName);
        load.allowSceneActivation = false;
        asyncOperation = load;
        while (!load.isDone) yield return null;
    }
}
