/*
 * Checks what the HUD shows the rider: flip banners, crash notice, finish banner, score and gauge.
 * The tests run on the real course through CourseRun and either switch an object or flag by hand
 * or ride to the place that should trigger it. One test pins the order of the HUD's children,
 * because other code addresses them by index.
 */
using Nitroflip.Engine.Core;
using Nitroflip.Engine.UI;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Content.TestCourse;

namespace Nitroflip.Game.Tests.Course;

public class HudDisplayTests
{
    [Fact]
    public void A_flip_banner_shows_for_a_moment_and_shows_again_for_the_next_flip()
    {
        using var run = new CourseRun();
        var banner = run.manager.backflipParticle!;
        Assert.False(banner.activeSelf);
        banner.SetActive(true);
        // The banner is still up at 1 s and gone by 1.6 s. The second showing must last past 1 s
        // as well, so the first hide must neither be left pending nor happen only once.
        run.host.Seconds(1);
        Assert.True(banner.activeSelf);
        run.host.Seconds(0.6);
        Assert.False(banner.activeSelf);
        banner.SetActive(true);
        run.host.Seconds(1);
        Assert.True(banner.activeSelf);
    }

    [Fact]
    public void The_crash_notice_appears_only_once_the_rider_has_come_off()
    {
        using var run = new CourseRun();
        var notice = GameObject.Find("crash notice")!.GetComponent<Text>()!;
        run.host.Seconds(0.5);
        Assert.False(notice.enabled);
        // Setting the static flag stands for a crash without riding into anything; two frames give
        // the bike and the notice time to react in turn.
        Motorcycle_Controller.crash = true;
        run.host.Frames(2);
        Assert.True(notice.enabled);
        Assert.Contains("Press R", notice.text);
    }

    [Fact]
    public void The_finish_banner_goes_up_when_the_bike_crosses_the_finish_line()
    {
        using var run = new CourseRun();
        // The banner is reached through its parent because it starts inactive, and a child lookup
        // still returns it then.
        var banner = GameObject.Find("Celebrations")!.transform.Find("finish banner")!.gameObject;
        run.host.Press(Engine.Input.KeyCode.UpArrow);
        run.host.Until(() => run.bike.body!.position.X > CourseLayout.FinishX - 3f, maxSeconds: 20);
        Assert.False(banner.activeSelf);
        run.host.Until(() => run.bike.body!.position.X > CourseLayout.FinishX + 3f, maxSeconds: 2);
        Assert.True(banner.activeSelf);
    }

    [Fact]
    public void The_hud_keeps_the_children_that_the_bike_and_the_chapter_scenes_address_by_index()
    {
        using var run = new CourseRun();
        var hud = run.manager.HUD!.transform;
        string[] Names(Transform t) => Enumerable.Range(0, t.childCount).Select(i => t.GetChild(i).name).ToArray();
        // Only the first five children are fixed, so new HUD elements have to go after them.
        Assert.Equal(["steering buttons", "tilt steering", "score text", "nos gauge", "crash notice"], Names(hud).Take(5));
        Assert.Equal(["left", "right", "brake", "throttle", "nitro", "jump"], Names(hud.GetChild(0)));
        // Assert.Subset takes the permitted set first, so the four names here must all appear in
        // the tilt layout, which may hold others.
        Assert.Subset(Names(hud.GetChild(1)).ToHashSet(), new HashSet<string> { "brake", "throttle", "nitro", "jump" });
        Assert.DoesNotContain("left", Names(hud.GetChild(1)));
        // The bike holds the fill image, whose parent is the gauge at index 3, not the gauge
        // itself.
        Assert.Same(run.bike.nosFillImage!.transform.parent, hud.GetChild(3));
    }

    [Fact]
    public void The_score_text_and_a_full_gauge_greet_the_rider()
    {
        using var run = new CourseRun();
        Assert.Equal("SCORE : 0", GameObject.Find("score text")!.GetComponent<Text>()!.text);
        Assert.Equal(1f, run.bike.nosFillImage!.GetComponent<Image>()!.fillAmount);
    }
}
