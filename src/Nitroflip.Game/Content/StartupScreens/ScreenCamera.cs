using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Ui;

namespace Nitroflip.Game.Content.StartupScreens;

/// <summary>The camera of a scene that is only screens: nothing to film, it clears to the theme's background.</summary>
public static class ScreenCamera
{
    public static Camera Build()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = GameTheme.Background;
        return camera;
    }
}
