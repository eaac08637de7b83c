using Nitroflip.Engine.Scenes;
using Nitroflip.Game.Content.TestAds;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Content;

/// <summary>Every scene of the game, in build-index order: one line per scene.</summary>
public static class SceneList
{
    public static void Register(SceneCatalogue catalogue)
    {
        GameBootstrap.Register(catalogue);
        // First, so a plain start puts the player on a bike until the menus exist.
        catalogue.Add(TestCourse.TestCourseScene.Name, TestCourse.TestCourseScene.Build);
        catalogue.Add("Empty", EmptyScene.Build);
        catalogue.Add(Showcase.ShowcaseScene.Name, Showcase.ShowcaseScene.Build);
        catalogue.Add(TestAdsScene.Name, TestAdsScene.Build);
        catalogue.Add(SetPieces.SetPieceYard.Name, SetPieces.SetPieceYard.Build);
    }
}
