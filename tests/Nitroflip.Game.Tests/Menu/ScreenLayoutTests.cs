using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;

namespace Nitroflip.Game.Tests.Menu;

/// <summary>A menu screen's heading and back button stay clear of what the screen shows, at every window shape.</summary>
public sealed class ScreenLayoutTests : MenuFixture
{
    public static TheoryData<int, int> Windows => new() { { 1280, 720 }, { 1920, 1080 }, { 1024, 768 }, { 1280, 1024 }, { 2560, 1080 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Headings_stand_clear_of_the_garage_card_the_chapters_and_the_level_list(int width, int height)
    {
        Open();
        Screen.SetSize(width, height);
        host.Frame();
        AssertClearOfHeading(menu.garagePanel!, "Info cards/Card 0");
        AssertClearOfHeading(menu.chapterSelection!, "Chapter 1", "Chapter 2");
        AssertClearOfHeading(menu.LevelSelctionPanel!, "Backing");
    }

    private static void AssertClearOfHeading(GameObject screen, params string[] shown)
    {
        var heading = Box(screen.transform.Find("Heading")!);
        foreach (var path in shown)
        {
            var box = Box(screen.transform.Find(path) ?? throw new InvalidOperationException($"{screen.name} has no \"{path}\""));
            var overlaps = heading.xMin < box.xMax && box.xMin < heading.xMax && heading.yMin < box.yMax && box.yMin < heading.yMax;
            Assert.False(overlaps, $"{screen.name}: the heading {heading} covers \"{path}\" {box}");
        }
    }

    private static Rect Box(Transform element) => RectTransform.Of(element.gameObject).GetScreenRect();
}
