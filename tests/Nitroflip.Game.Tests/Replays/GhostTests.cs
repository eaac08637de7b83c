using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Hosting;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Content.Chapters;
using Nitroflip.Game.Replays;
using Nitroflip.Game.Tests.Gameplay;

namespace Nitroflip.Game.Tests.Replays;

/// <summary>The ghost of the best run rides along without touching the live run.</summary>
public class GhostTests
{
    [Fact]
    public void The_best_runs_ghost_rides_along_and_the_live_bike_moves_exactly_as_without_it()
    {
        using var rig = new ReplayRig();
        var best = rig.Record(ReplayRig.FlipRide, 50);
        Assert.True(File.Exists(ReplayFiles.BestRun(RunLevel.TestCourse, 0)));

        var ghostSeen = new List<float>();
        var withGhost = Poses(rig, ghostSeen);
        GhostSetting.enabled = false;
        var withoutGhost = Poses(rig, null);

        Assert.True(ghostSeen.Max() - ghostSeen.Min() > 100f, "the ghost did not ride the course");
        Assert.Equal(withoutGhost.Count, withGhost.Count);
        for (var frame = 0; frame < withGhost.Count; frame++)
            Assert.True(withGhost[frame].SequenceEqual(withoutGhost[frame]), $"the live bike moved differently at frame {frame}");
        Assert.Equal(best.result, rig.Record(ReplayRig.FlipRide, 50).result);
    }

    [Fact]
    public void A_course_has_one_fingerprint_whatever_layers_the_scenes_before_it_claimed()
    {
        string Course(Action? before)
        {
            using var run = new LevelRun(level: 1, levels: () => new LevelFileChapter(0, 1), beforeSceneLoad: before);
            return LevelFingerprint.CourseOf(LevelFingerprint.Of(run.bike));
        }

        // The menu claims layers of its own first, so the level's own layers get other slots.
        Assert.Equal(Course(null), Course(() => Layers.NameToLayer("Claimed by an earlier scene")));
    }

    [Fact]
    public void A_ghost_is_the_ridden_run_pose_for_pose_and_stops_at_its_finish()
    {
        using var rig = new ReplayRig();
        var recordedAt = new List<Vector3[]>();
        rig.Record(ReplayRig.FlipRide, 50, _ => recordedAt.Add(PartsOf(GameObject.FindWithTag(BikeLayers.PlayerRootTag))));
        var ghost = ReplayFiles.Read(ReplayFiles.BestRun(RunLevel.TestCourse, 0)).replay!.ghost!;

        // Before frame f at 50 frames a second, f steps have run. The ghost keeps every other step to
        // a few millimetres (and draws the steps between halfway, which a bouncing wheel can leave
        // a hand's width off); on a kept step every part is where the run had it.
        var ghostAt = new List<Vector3[]>();
        Poses(rig, null, () => ghostAt.Add(GhostPartsOf(GameObject.Find("ghost"))));
        for (var f = 3; f < Math.Min(recordedAt.Count, (int)ghost.lastStep); f += RunTape.StepsPerPose)
            for (var part = 0; part < GhostParts.Count; part++)
                Assert.True(Vector3.Distance(ghostAt[f][part], recordedAt[f][part]) <= 0.005f,
                    $"the ghost's {GhostParts.Paths[part]} is {Vector3.Distance(ghostAt[f][part], recordedAt[f][part]):0.000} m off at frame {f}");
        Assert.False(GhostShownAfter(rig, (int)ghost.lastStep + 100), "the ghost did not go after its run");
    }

    private static bool GhostShownAfter(ReplayRig rig, int frames)
    {
        var shown = true;
        var frame = 0;
        rig.Record(ReplayRig.FlipRide, 50, host =>
        {
            if (frame++ == frames) shown = GameObject.FindObjectOfType<GhostRider>()!.showing;
        }, framesAfterFinish: 200);
        return shown;
    }

    /// <summary>Where each ghosted part of a bike is.</summary>
    private static Vector3[] PartsOf(GameObject? bike) => GhostParts.Of(bike!.transform).Select(p => p!.position).ToArray();

    /// <summary>Where each part of the ghost is (its children, in the same order); not a number before the ghost is made.</summary>
    private static Vector3[] GhostPartsOf(GameObject? ghost) =>
        Enumerable.Range(0, GhostParts.Count).Select(i => ghost?.transform.GetChild(i).position ?? new Vector3(float.NaN)).ToArray();

    /// <summary>Rides the same ride again, noting every live part's pose each frame (and the ghost's frame X when one rides).</summary>
    private static List<(Vector3, Quaternion)[]> Poses(ReplayRig rig, List<float>? ghostX, Action? alsoEachFrame = null)
    {
        var poses = new List<(Vector3, Quaternion)[]>();
        rig.Record(ReplayRig.FlipRide, 50, _ =>
        {
            var live = GhostParts.Of(GameObject.FindWithTag(BikeLayers.PlayerRootTag)!.transform);
            poses.Add(live.Select(p => (p!.position, p.rotation)).ToArray());
            var ghost = GameObject.Find("ghost");
            // The ghost is made as the run starts, after the first frame's input is taken.
            if (ghostX is not null && ghost is not null) ghostX.Add(ghost.transform.Find("body")!.position.X);
            else if (alsoEachFrame is null) Assert.Null(ghost);
            alsoEachFrame?.Invoke();
        });
        return poses;
    }
}
