using Nitroflip.Game.Content.Chapters;
using Nitroflip.Game.Content.TestCourse;

namespace Nitroflip.Game.Replays;

/// <summary>Which course a run was ridden on: the test course (level 0) or a level of a chapter scene.</summary>
public readonly record struct RunLevel(string scene, int level)
{
    public static RunLevel TestCourse => new(TestCourseScene.Name, 0);

    public static RunLevel Of(int chapterIndex, int level) => new(ChapterScene.SceneName(chapterIndex), level);

    /// <summary>0 for chapter 1, 1 for chapter 2, null for the test course.</summary>
    public int? chapterIndex => scene == ChapterScene.Chapter1 ? 0 : scene == ChapterScene.Chapter2 ? 1 : null;

    /// <summary>A short name for files: "testcourse", "chapter1-level07".</summary>
    public string fileStem => chapterIndex is { } chapter ? $"chapter{chapter + 1}-level{level:00}" : scene.ToLowerInvariant();

    public override string ToString() => chapterIndex is { } chapter ? $"chapter {chapter + 1}, level {level}" : scene;
}
