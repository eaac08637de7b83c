namespace Nitroflip.Engine.Rendering;

/// <summary>What a camera paints behind the scene.</summary>
public enum CameraClearFlags
{
    /// <summary>The scene's sky gradient.</summary>
    Skybox,
    /// <summary>The camera's own background colour.</summary>
    SolidColor,
}
