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
        // Index 0 is the plain start; the splash moves on to index 1.
        catalogue.Add(Splash.SplashScene.Name, Splash.SplashScene.Build);
        // Index 1: the splash moves on to the main menu.
        catalogue.Add(Menu.MainMenuScene.Name, Menu.MainMenuScene.Build);
        catalogue.Add(Chapters.ChapterScene.Chapter1, () => Chapters.ChapterScene.Build(0));
        catalogue.Add(Chapters.ChapterScene.Chapter2, () => Chapters.ChapterScene.Build(1));
        catalogue.Add(RideGuide.RideGuideScene.Name, RideGuide.RideGuideScene.Build);
        // Test scenes.
        catalogue.Add(TestCourse.TestCourseScene.Name, TestCourse.TestCourseScene.Build);
        catalogue.Add("Empty", EmptyScene.Build);
        catalogue.Add(Showcase.ShowcaseScene.Name, Showcase.ShowcaseScene.Build);
        catalogue.Add(TestAdsScene.Name, TestAdsScene.Build);
        catalogue.Add(TestLoading.TestLoadingScene.Name, TestLoading.TestLoadingScene.Build);
        LevelPreview.LevelPreviewScene.Register(catalogue);
        catalogue.Add(SetPieces.SetPieceYard.Name, SetPieces.SetPieceYard.Build);
    }
}
