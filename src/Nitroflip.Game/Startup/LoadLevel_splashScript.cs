using System.Collections;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Scenes;
using Nitroflip.Engine.Timing;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Menus;

namespace Nitroflip.Game.Startup;

/// <summary>
/// A loading screen with an optional progress bar. In splash mode it loads "scene2" in the
/// background 9 s after it starts; otherwise controls start one of its two fillers: the
/// level-number loader (<see cref="pass_loading_level"/>) or the menu loader.
/// </summary>
public sealed class LoadLevel_splashScript : Behaviour
{
    public const string SplashModeScene = "scene2";
    public const string MenuScene = "MainMenu";
    public const float AdDelay = 6f;
    public const float LoadDelay = 9f;
    public const float LevelLoaderStepSeconds = 0.03f;
    public const float MenuLoaderStep = 0.01f;

    public Slider? slider;
    public bool is_splash;
    public SceneLoadOperation? asyncOpr;
    public float load_val;
    public float load_started_value = 0.01f;

    protected override void OnEnable()
    {
        load_val = 0f;
        if (slider.IsAlive()) slider!.value = 0f;
    }

    protected override void Start()
    {
        if (!is_splash) return;
        Invoke(nameof(show_ad), AdDelay);
        Invoke(nameof(start_loading), LoadDelay);
    }

    /// <summary>No ad is shown over a loading screen.</summary>
    public void show_ad() { }

    public void hide_ads() { }

    public void start_loading() => StartCoroutine(SplashModeLoader());

    public void pass_loading_level(int level_number)
    {
        load_started_value = 0.01f;
        StartCoroutine(LevelNumberLoader(level_number));
    }

    public void loading_menu_corotine() => StartCoroutine(MenuLoader());

    private IEnumerator SplashModeLoader()
    {
        // A screen of its own stays up across the switch, so it can take itself down once the new scene is in.
        if (transform.parent is null) DontDestroyOnLoad(gameObject);
        asyncOpr = SceneManager.LoadSceneAsync(SplashModeScene);
        while (true)
        {
            if (asyncOpr.isDone)
            {
                Time.timeScale = 1f;
                Destroy(gameObject);
                yield break;
            }
            if (slider.IsAlive()) slider!.value = asyncOpr.progress;
            yield return null;
        }
    }

    private IEnumerator LevelNumberLoader(int level_number)
    {
        var step = new WaitForSeconds(LevelLoaderStepSeconds);
        while (load_val < 1f)
        {
            load_val += load_started_value;
            if (slider.IsAlive()) slider!.value = load_val;
            yield return step;
        }
        if (level_number is >= 1 and <= 10) MainMenu.CurrentLevel = level_number;
        Time.timeScale = 1f;
        gameObject.SetActive(false);
    }

    private IEnumerator MenuLoader()
    {
        var progress = 0f;
        while (true)
        {
            progress += MenuLoaderStep;
            if (slider.IsAlive()) slider!.value = progress;
            if (progress > 1f)
            {
                SceneManager.LoadScene(MenuScene);
                gameObject.SetActive(false);
                yield break;
            }
            yield return null;
        }
    }
}
