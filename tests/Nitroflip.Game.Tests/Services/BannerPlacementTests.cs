/*
 * Measures, in five window shapes, whether a banner leaves the riding controls, garage buttons and
 * level panels uncovered. The tests open a screen, set the window size and show a banner from a
 * HouseAdService created with AdFill.Always; two frames run before the banner's rectangle is read.
 * ShowStrip does this for the standard banner and returns the rectangle, the panel test does it
 * inline for the big one, and AssertClear compares that rectangle with an element's.
 */
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Platform;
using Nitroflip.Game.Tests.Gameplay;
using Nitroflip.Game.Tests.Menu;

namespace Nitroflip.Game.Tests.Services;

/// <summary>The banners leave the controls and panels beside them usable at every window shape.</summary>
public sealed class BannerPlacementTests
{
    public static TheoryData<int, int> Windows => new() { { 1280, 720 }, { 1920, 1080 }, { 1024, 768 }, { 1280, 1024 }, { 2560, 1080 } };

    private static readonly string[] ridingControls = ["left", "right", "brake", "throttle", "nitro", "jump"];

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_strip_covers_no_riding_control_nor_its_caption(int width, int height)
    {
        using var run = new LevelRun().PastOpening();
        Screen.SetSize(width, height);
        var strip = ShowStrip(run.host);

        foreach (var name in ridingControls)
        {
            var control = GameObject.Find(name) ?? throw new InvalidOperationException($"No control \"{name}\" on the HUD");
            AssertClear(strip, control.transform, name);
            AssertClear(strip, control.transform.Find("Caption")!, name + " caption");
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_strip_covers_none_of_the_garage_buttons(int width, int height)
    {
        using var fixture = new MenuFixture().Open();
        Screen.SetSize(width, height);
        fixture.Click("garage").Click("nextB");
        var strip = ShowStrip(fixture.host);

        AssertClear(strip, fixture.menu.PriceBar!.transform, "price bar");
        // The button is taken by position, the fourth child of the upgrade panel, and "SELECT"
        // only names it in the failure message, so reordering the children would quietly point
        // this check at something else.
        AssertClear(strip, fixture.menu.StoreUpgradePanel!.transform.GetChild(3), "SELECT");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_level_panels_stay_in_the_window_beside_the_big_banner(int width, int height)
    {
        using var run = new LevelRun();
        Screen.SetSize(width, height);
        var ads = new HouseAdService(AdFill.Always);
        ads.ShowBanner(5, ads.CreateBannerView(BannerKind.Big));
        run.host.Frames(2);
        var banner = RectTransform.Of(ads.BannerOnScreen(BannerKind.Big)!).GetScreenRect();

        var m = run.manager;
        foreach (var panel in new[] { m.LevelPausePanel!, m.LevelFailPanel!, m.LevelCompletePanel! })
        {
            var card = panel.transform.Find("Card")!;
            AssertClear(banner, card, panel.name);
            var box = RectTransform.Of(card.gameObject).GetScreenRect();
            // Touching the window's edge is allowed: at 1280×720 a card may span x from 0 to 1280,
            // while an xMin of -1 fails.
            Assert.True(box.xMin >= 0f && box.yMin >= 0f && box.xMax <= width && box.yMax <= height, $"{panel.name} {box} runs out of the {width}×{height} window");
        }
    }

    private static Rect ShowStrip(Engine.Hosting.HeadlessHost host)
    {
        var ads = new HouseAdService(AdFill.Always);
        ads.ShowBanner(6, ads.CreateBannerView(BannerKind.Standard));
        host.Frames(2);
        return RectTransform.Of(ads.BannerOnScreen(BannerKind.Standard)!).GetScreenRect();
    }

    private static void AssertClear(Rect strip, Transform element, string what)
    {
        var box = RectTransform.Of(element.gameObject).GetScreenRect();
        // The comparisons are strict, so rectangles that only share an edge do not overlap: a
        // strip ending at y 100 and a box starting there give 100 < 100, which is false.
        var overlaps = box.xMin < strip.xMax && strip.xMin < box.xMax && box.yMin < strip.yMax && strip.yMin < box.yMax;
        Assert.False(overlaps, $"The banner {strip} covers the {what} {box}");
    }
}
