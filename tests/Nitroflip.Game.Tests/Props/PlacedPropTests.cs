/*
 * Checks props in the setting they are placed in: two tests open a level from the level files, the
 * third hangs set pieces under a parent on a plain stage. The level tests find props by root name
 * in the running scene, so those names must match what the level builds.
 */
using Nitroflip.Engine.Animation;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Content.Chapters;
using Nitroflip.Game.Content.SetPieces;
using Nitroflip.Game.Props;
using Nitroflip.Game.Tests.Gameplay;

namespace Nitroflip.Game.Tests.Props;

/// <summary>Props of the level files are built as their level is first shown, into a scene already running.</summary>
public class PlacedPropTests
{
    [Fact]
    public void Props_built_as_the_level_shows_start_as_they_were_made_not_with_the_defaults()
    {
        using var run = new LevelRun(level: 4, levels: () => new LevelFileChapter(0, 4));
        // Half a second lets an effect that wrongly started with the scene show itself, either by
        // emitting or by particles left over.
        run.host.Seconds(0.5);
        var barrels = GameObject.Find(BarrelRow.RootName)!.GetComponent<PlayToDestroyFourBarrels>()!.Barrels;
        var explosions = barrels.Select(b => b.transform.GetChild(PlayToDestroyFourBarrels.ExplosionChild).gameObject.GetComponent<ParticleSystem>()!);
        Assert.All(explosions, e => Assert.Equal((false, 0), (e.isEmitting, e.particleCount)));
        Assert.False(GameObject.Find(FireVolume.RootName)!.transform.Find("Flame left")!.gameObject.activeSelf);
    }

    /// <summary>
    /// PastOpening is not called, because the drive belongs to the opening. The car goes from below
    /// x = -20 to at least -8, so it covers more than 12 m in three seconds.
    /// </summary>
    [Fact]
    public void The_limousine_drives_past_the_start_as_level_5_opens()
    {
        using var run = new LevelRun(level: 5, levels: () => new LevelFileChapter(0, 5));
        var limo = GameObject.Find(LimoRun.LimoName)!.transform;
        Assert.True(limo.position.X < -20f);
        run.host.Seconds(3);
        Assert.InRange(limo.position.X, -8f, 12f);
        Assert.Equal(Vehicles.DriveClip, GameObject.Find(LimoRun.RootName)!.GetComponent<Animator>()!.currentClip);
    }

    /// <summary>
    /// Build takes a position relative to the parent. The station is not rotated, so world
    /// positions are plain sums: (100, 2, 0) + (5, 0, 1) = (105, 2, 1), and 100 - 5 = 95 for the
    /// ramp.
    /// </summary>
    [Fact]
    public void A_set_piece_stands_where_it_is_put_under_its_parent()
    {
        GameObject fire = null!, ramp = null!;
        using var stage = new PropStage(() =>
        {
            var station = new GameObject("station");
            station.transform.position = new System.Numerics.Vector3(100f, 2f, 0f);
            fire = FireVolume.Build(station.transform, new System.Numerics.Vector3(5f, 0f, 1f));
            ramp = TurningRamp.Build(station.transform, new System.Numerics.Vector3(-5f, 0f, 0f));
        });
        Assert.Equal(new System.Numerics.Vector3(105f, 2f, 1f), fire.transform.position);
        Assert.Equal(new System.Numerics.Vector3(95f, 2f, 0f), ramp.transform.position);
    }
}
