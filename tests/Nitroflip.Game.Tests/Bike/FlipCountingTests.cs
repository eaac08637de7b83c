/*
 * Feeds scripted frame angles to the bike and checks how the controller turns them into flips,
 * score and gauge. TurnFrameEachFrame draws one angle per frame from a closure over a counter,
 * which returns null when the list is used up. By the rows below, an angle in a window of roughly
 * 210 to 220 arms the count; going above 320 then gives a back flip, and going below 30 a front
 * flip.
 */
using System.Numerics;
using Nitroflip.Engine.Diagnostics;
using Nitroflip.Game.Bike;

namespace Nitroflip.Game.Tests.Bike;

public class FlipCountingTests
{
    /// <summary>
    /// Columns are the case name, one angle per frame, then the expected back and front flips. In
    /// the row just inside the window, 210.5 arms, 321 counts a back flip, 219.5 arms again and 29
    /// counts a front flip.
    /// </summary>
    public static TheoryData<string, float[], int, int> Sequences => new()
    {
        { "a back flip through the window", [0f, 90f, 180f, 215f, 270f, 330f], 1, 0 },
        { "a front flip through the window", [0f, 330f, 270f, 215f, 120f, 20f], 0, 1 },
        { "a quick turn that jumps over the window", [0f, 90f, 205f, 225f, 300f, 330f], 0, 0 },
        { "just outside the window does not arm", [0f, 209.8f, 330f, 220.2f, 330f, 20f], 0, 0 },
        { "just inside the window arms", [0f, 210.5f, 321f, 219.5f, 29f], 1, 1 },
        { "the thresholds themselves do not count", [0f, 215f, 320f, 30f, 31f], 0, 0 },
        { "armed on the way back, turned back, counts as a front flip", [0f, 90f, 180f, 215f, 180f, 90f, 20f], 0, 1 },
        { "armed, then turned back past 320, counts as a back flip", [0f, 330f, 270f, 215f, 270f, 325f], 1, 0 },
        { "two back flips in a row", [0f, 215f, 330f, 90f, 215f, 330f], 2, 0 },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Flips_are_counted_from_the_frame_angle(string why, float[] angles, int backFlips, int frontFlips)
    {
        using var f = RideFixture.Start(() => FixtureCourse.Flat(-20f, 20f));
        var frame = 0;
        f.TurnFrameEachFrame(() => frame < angles.Length ? angles[frame++] : null);
        // One frame more than there are angles, so the last angle also gets evaluated.
        f.host.Frames(angles.Length + 1);
        Assert.True(backFlips == Motorcycle_Controller.bFlip, why);
        Assert.True(frontFlips == Motorcycle_Controller.fFlip, why);
        // A back flip is worth 100 and a front flip 150, so one of each gives 250.
        Assert.Equal(100 * backFlips + 150 * frontFlips, Motorcycle_Controller.score);
    }

    [Fact]
    public void A_counted_flip_scores_celebrates_and_sets_the_gauge_to_half_even_from_fuller()
    {
        using var f = RideFixture.Start(() => FixtureCourse.Flat(-20f, 20f));
        // Starting at 40 shows that the flip adds its 100 to the score instead of replacing it.
        Motorcycle_Controller.score = 40;
        f.gauge.fillAmount = 1f;
        float[] angles = [215f, 330f];
        var frame = 0;
        f.TurnFrameEachFrame(() => frame < angles.Length ? angles[frame++] : null);
        // Emptied so that the line found below can only come from this flip.
        Log.Lines.Clear();
        f.host.Frames(3);
        Assert.Equal(0.5f, f.gauge.fillAmount);
        Assert.Equal(140, Motorcycle_Controller.score);
        Assert.Equal("SCORE : 140", f.scoreText.text);
        Assert.True(f.manager.backflipParticle!.activeSelf);
        Assert.False(f.manager.frontflipParticle!.activeSelf);
        Assert.True(Log.Lines.Contains("rotate..."));
    }

    [Fact]
    public void No_flip_is_counted_while_the_bike_is_not_controllable()
    {
        using var f = RideFixture.Start(() => FixtureCourse.Flat(-20f, 20f));
        Motorcycle_Controller.isControllable = false;
        // With control on, these angles would count one flip each way: 215 to 330, then 215 to 20.
        float[] angles = [215f, 330f, 215f, 20f];
        var frame = 0;
        f.TurnFrameEachFrame(() => frame < angles.Length ? angles[frame++] : null);
        f.host.Frames(5);
        Assert.Equal(0, Motorcycle_Controller.bFlip + Motorcycle_Controller.fFlip);
        Assert.Equal(0, Motorcycle_Controller.score);
    }

    [Fact]
    public void The_score_text_shows_the_carried_over_score_at_start()
    {
        using var f = RideFixture.Start(() => FixtureCourse.Flat(-20f, 20f), configure: b =>
        {
            // Set during configure so that the score is already there when the text is first
            // written.
            Motorcycle_Controller.score = 250;
            b.scoreTextColor = new Engine.Core.Color(1f, 0.8f, 0f);
        });
        Assert.Equal("SCORE : 250", f.scoreText.text);
        Assert.Equal(new Engine.Core.Color(1f, 0.8f, 0f), f.scoreText.material.color);
    }
}
