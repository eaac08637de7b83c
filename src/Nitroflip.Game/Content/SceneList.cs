using Nitroflip.Engine.Scenes;

namespace Nitroflip.Game.Content;

/// <summary>Every scene of the game, in build-index order: one line per scene.</summary>
public static class SceneList
{
    public static void Register(SceneCatalogue catalogue)
    {
        catalogue.Add("Empty", EmptyScene.Build);
        catalogue.Add(Showcase.ShowcaseScene.Name, Showcase.ShowcaseScene.Build);
    }
}
