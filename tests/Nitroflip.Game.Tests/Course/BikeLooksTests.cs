/*
 * Checks that the bike variants are fully dressed and distinguishable. The first test builds each
 * variant in a one-line headless scene and walks its hierarchy by path; the second reads the look
 * definitions alone, with no scene.
 */
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Bike.Looks;
using Nitroflip.Game.Bike.Prefab;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Tests.Course;

public class BikeLooksTests
{
    /// <summary>
    /// These indices are written out, unlike the BikeVariants.Count loop below, so a new variant
    /// has to be added here to have its parts checked.
    /// </summary>
    public static TheoryData<int> Variants => new() { 0, 1, 2, 3, 4, 5 };

    [Theory]
    [MemberData(nameof(Variants))]
    public void Every_part_of_every_bike_is_dressed_and_the_frame_keeps_its_effects_first(int variant)
    {
        ProcessState.Reset();
        using var host = new HeadlessHost(c => c.Add("Garage", () => BikePrefab.Build(variant)));
        host.Load("Garage");
        var root = GameObject.FindWithTag("OurPlayer")!.transform;

        string[] parts = ["body", "rear fork", "front fork", "rear wheel", "front wheel", "rider/torso", "rider/head",
            "rider/left forearm", "rider/right shin"];
        foreach (var part in parts)
            Assert.NotEmpty(root.Find(part)!.GetComponentsInChildren<MeshRenderer>());
        var body = root.Find("body")!;
        // Child order is part of the contract: Particle1 comes first and a particle system second,
        // so dressing the frame must append its meshes after them.
        Assert.Equal("Particle1", body.GetChild(0).gameObject.name);
        Assert.NotNull(body.GetChild(1).GetComponent<ParticleSystem>());
        ProcessState.Reset();
    }

    [Fact]
    public void The_six_looks_differ_in_paint_and_no_two_share_a_style()
    {
        // A set drops duplicates, so two looks sharing a paint or a style would leave fewer
        // entries than variants.
        var paints = new HashSet<Color>();
        var styles = new HashSet<FrameStyle>();
        for (var i = 0; i < BikeVariants.Count; i++)
        {
            paints.Add(BikeLookSet.Get(i).paint);
            styles.Add(BikeLookSet.Get(i).style);
        }
        Assert.Equal(BikeVariants.Count, paints.Count);
        Assert.Equal(BikeVariants.Count, styles.Count);
        Assert.Throws<ArgumentOutOfRangeException>(() => BikeLookSet.Get(BikeVariants.Count));
    }
}
