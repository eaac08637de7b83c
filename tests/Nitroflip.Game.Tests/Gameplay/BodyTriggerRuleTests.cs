/*
 * Puts tagged colliders on the rider of a running level and checks what each tag leaves in the
 * game's static state. A test starts a LevelRun, plays past the opening, and calls Touch, which
 * holds the object on the rider's volume for two frames. The result is then read from the static
 * fields of BodyTrigger, GamePlayDesign, LivesHolder and Motorcycle_Controller. The star test
 * skips the volume and calls StarPickup directly.
 */
using Nitroflip.Engine.Animation;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Physics;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Gameplay;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Tests.Gameplay;

/// <summary>What the rider's volume does with each tag, in the order its rules are tried.</summary>
public class BodyTriggerRuleTests
{
    /// <summary>What a touch leaves behind: the crash flag, lives left (3 before), stars, finish, signal passed, revive point.</summary>
    public readonly record struct Outcome(bool crash, int lives, int stars, bool finish, bool signal, int revivePoint);

    /// <summary>
    /// The state before a touch: 3 lives is LevelRun's default and -1 is the revive point before a
    /// checkpoint is marked. Rows use "with" to name only what changes.
    /// </summary>
    private static readonly Outcome Nothing = new(false, 3, 0, false, false, -1);

    /// <summary>
    /// A crash costs a life (3 to 2), and water costs one with the crash flag still false. The pipe
    /// rows differ only in collider shape, so that rule depends on more than the tag.
    /// </summary>
    public static TheoryData<string, string, string, bool, bool, Outcome> Rules => new()
    {
        { "the finish completes the level", "Finish", "box", true, false, Nothing with { finish = true } },
        { "the finish after a crash does nothing", "Finish", "box", true, true, Nothing with { crash = true } },
        { "a fan lets the rider through", "fan", "box", true, false, Nothing },
        { "a second fan too", "fan2", "box", true, false, Nothing },
        { "nitro pickups too", "nos", "box", true, false, Nothing },
        { "a pipe's box is ridden through", "pipe", "box", true, false, Nothing },
        { "a pipe of any other shape crashes", "pipe", "sphere", true, false, Nothing with { crash = true, lives = 2 } },
        { "water fails the level without a crash", "water", "box", true, false, Nothing with { lives = 2 } },
        { "a signal is passed", "signal", "box", true, false, Nothing with { signal = true } },
        { "prop triggers do nothing", "probTriggers", "box", true, false, Nothing },
        { "a star is picked up", "star2", "box", true, false, Nothing with { stars = 1 } },
        { "a revive checkpoint is marked", "ReviveCheckpoint", "box", true, false, Nothing with { revivePoint = 0 } },
        { "a respawn checkpoint does nothing", "Checkpoint", "box", true, false, Nothing },
        { "the ground crashes", "Ground", "box", false, false, Nothing with { crash = true, lives = 2 } },
        { "an untagged trigger crashes", "Untagged", "box", true, false, Nothing with { crash = true, lives = 2 } },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void Each_tag_meets_its_rule(string why, string tag, string shape, bool trigger, bool crashedBefore, Outcome expected)
    {
        using var run = new LevelRun().PastOpening();
        // Setting the flag directly takes no life, which is why the finish-after-crash row expects
        // crash with 3 lives left.
        if (crashedBefore) Motorcycle_Controller.crash = true;
        // Touch looks only at the type of the collider passed and adds its own to the new object;
        // null, like any type but a sphere, gives a box.
        run.Touch(tag, shape == "sphere" ? new SphereCollider() : null, trigger);
        // The arguments follow the record's parameter order; the two integers for lives and stars
        // would compile just as well if swapped.
        var seen = new Outcome(Motorcycle_Controller.crash, LivesHolder.currlifes, BodyTrigger.Star, BodyTrigger.finish,
            GamePlayDesign.isCheckPointCollected, GamePlayDesign.revivePoint);
        // Record equality compares the whole outcome, so a side effect the row does not name fails
        // it too.
        Assert.True(expected == seen, $"{why}: expected {expected}, got {seen}");
    }

    [Fact]
    public void A_signal_lights_green_and_plays_the_checkpoint_notice()
    {
        using var run = new LevelRun().PastOpening();
        MeshRenderer? light = null;
        // The dress callback runs before the object is placed and given its collider, so the
        // renderer is already there when the rule looks for it.
        run.Touch("signal", dress: go => light = go.AddComponent<MeshRenderer>());
        Assert.Same(run.manager.SignalLightGreen, light!.sharedMaterial);
        var notice = run.manager.HUD!.transform.GetChild(BodyTrigger.CheckpointNoticeChild).GetComponent<Animator>()!;
        Assert.Equal("checkpoint", notice.currentClip);
    }

    /// <summary>
    /// In the second row the fourth checkpoint leaves the index at 2 and hides nothing, giving 0,
    /// 1, 2, 2 with three hidings.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 0, 1, 2 }, 3)]
    [InlineData(4, new[] { 0, 1, 2, 2 }, 3)]
    public void Revive_points_count_up_to_the_third_and_each_hides_its_two_markers(int checkpoints, int[] expected, int hiding)
    {
        using var run = new LevelRun().PastOpening();
        var seen = new List<int>();
        var hidden = 0;
        for (var i = 0; i < checkpoints; i++)
        {
            var markers = new GameObject[2];
            run.Touch("ReviveCheckpoint", dress: point =>
            {
                for (var m = 0; m < markers.Length; m++) (markers[m] = new GameObject("marker")).transform.SetParent(point.transform, false);
            });
            seen.Add(GamePlayDesign.revivePoint);
            // Touch has destroyed the checkpoint by now, yet the fourth's markers still read as
            // active, so this counts only hiding done by the rule itself.
            if (markers.All(m => !m.activeSelf)) hidden++;
        }
        Assert.Equal(expected, seen);
        Assert.Equal(hiding, hidden);
    }

    [Fact]
    public void A_star_taken_twice_in_one_step_counts_once()
    {
        using var run = new LevelRun().PastOpening();
        var star = new GameObject("star") { tag = "star1" };
        // No frame runs between the two calls, so the second reaches the same star before it is
        // gone. The return value tells the caller whether the star counted.
        Assert.True(StarPickup.Collect(star, withSmoke: false));
        Assert.False(StarPickup.Collect(star, withSmoke: true));
        Assert.Equal(1, BodyTrigger.Star);
        run.host.Frame();
        Assert.False(star.exists);
    }
}
