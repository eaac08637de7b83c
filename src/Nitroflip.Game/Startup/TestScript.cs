using Nitroflip.Engine.Core;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Engine.Scenes;

namespace Nitroflip.Game.Startup;

/// <summary>A splash that stays 4 s, writing a line each frame, before it moves on to build index 1.</summary>
public sealed class TestScript : Behaviour
{
    public const float HoldSeconds = 4f;

    protected override void Start() => Invoke(nameof(LoadNext), HoldSeconds);

    protected override void Update() => Log.Debug("Test");

    public void LoadNext()
    {
        Log.Debug("PreLoad");
        SceneManager.LoadScene(SplashVideo.NextBuildIndex);
        Log.Debug("PostLoad");
    }
}
