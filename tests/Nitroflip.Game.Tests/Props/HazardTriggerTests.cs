/*
 * Sends colliders into hazard props on a headless stage and checks which visitors set each one off
 * and what then shows, hides or sounds. Each test builds its prop and visitors inside the
 * PropStage callback, then moves a visitor with Enter, so the prop reacts to a real trigger
 * contact over several frames and not to a direct call. The first theory pairs a builder with a
 * probe for each prop, looked up by a short key. The other tests look closer at one prop, reading
 * its effects through the helpers at the end and its sounds from the stage's counter.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Content.SetPieces;
using Nitroflip.Game.Content.Sounds;
using Nitroflip.Game.Props;
using Nitroflip.Game.Tests.Support;

namespace Nitroflip.Game.Tests.Props;

public class HazardTriggerTests
{
    /// <summary>
    /// Half a metre above a prop's root. The first theory adds it to the root's position, while
    /// tests whose prop is built at the origin use it as a world point.
    /// </summary>
    private static readonly Vector3 Inside = new(0f, 0.5f, 0f);

    /// <summary>Each prop as the levels build it, and how to tell that it went off.</summary>
    private static readonly Dictionary<string, (Func<GameObject> build, Func<GameObject, bool> wentOff)> props = new()
    {
        ["fire"] = (() => FireVolume.Build(null, Vector3.Zero), root => Effect(root, "Flame left").gameObject.activeSelf),
        ["barrels"] = (() => BarrelRow.Build(null, new Vector3(-2f, 0f, 0f)), root => Explosion(root, 0).isEmitting),
        ["roadblock"] = (Roadblock, root => !root.GetComponent<MeshRenderer>()!.enabled),
        ["guns"] = (() => HelicopterGuns.Build(null, Vector3.Zero), root => Effect(root, "Muzzle 1").isEmitting),
        ["plane"] = (() => PlaneCrash.Build(null, Vector3.Zero), root => root.transform.Find("Plane")!.gameObject.GetComponent<Engine.Animation.Animator>()!.enabled),
        ["fuel tank"] = (() => FuelTank.Build(null, new Vector3(0f, -0.8f, -2f)), root => !root.GetComponent<MeshRenderer>()!.enabled && Effect(root, "Flame left").gameObject.activeSelf),
        ["burner"] = (() => Burner.Build(null, Vector3.Zero), root => Effect(root, "Jet").gameObject.activeSelf),
    };

    /// <summary>
    /// Rows are prop key, visitor name, visitor tag and whether it should go off; the key must
    /// exist in props or the lookup throws. Near misses matter as much as hits: "Body" against
    /// "body" and "truck" against "Truck" show that the name check respects case.
    /// </summary>
    public static TheoryData<string, string, string, bool> Entries => new()
    {
        // Fire and the guns compare the tag exactly: the bike's root tag is not a part's.
        { "fire", "rear wheel", "Player", true },
        { "fire", "bike", "OurPlayer", false },
        { "fire", "rock", "Untagged", false },
        { "guns", "torso", "Player", true },
        { "guns", "bike", "OurPlayer", false },
        { "plane", "head", "Player", true },
        { "plane", "Truck", "Untagged", false },
        { "fuel tank", "rear wheel", "Player", true },
        { "fuel tank", "bike", "OurPlayer", false },
        { "burner", "head", "Player", true },
        { "burner", "Truck", "Untagged", false },
        // Barrels and the roadblock go by the object's name, whatever its tag.
        { "barrels", "Truck", "Untagged", true },
        { "barrels", "body", "BikeBody", true },
        { "barrels", "Body", "Player", false },
        { "barrels", "rear wheel", "Player", false },
        { "roadblock", "Truck", "Untagged", true },
        { "roadblock", "truck", "Untagged", false },
        { "roadblock", "body", "Player", false },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void A_prop_goes_off_only_for_the_collider_it_is_meant_for(string prop, string name, string tag, bool goesOff)
    {
        // Assigned inside the callback. The stage's constructor loads the scene and plays a frame
        // before it returns, so both are set by the time the asserts run.
        GameObject root = null!, visitor = null!;
        using var stage = new PropStage(() =>
        {
            root = props[prop].build();
            visitor = PropStage.Visitor(name, tag);
        });
        // Without this check a prop that starts in its gone-off state would pass every row that
        // expects true.
        Assert.False(props[prop].wentOff(root));
        stage.Enter(visitor, root.transform.position + Inside);
        Assert.Equal(goesOff, props[prop].wentOff(root));
        // The name is logged even for a visitor that is turned away. This proves the collider
        // reached the volume, so a row expecting false cannot pass merely because the visitor
        // missed.
        Assert.True(GameTestContext.Logged("Collider name " + name));
    }

    /// <summary>
    /// Seven barrels are built so that the limit of five shows: indexes 0 to 4 explode, 5 and 6 do
    /// not. Hiding has no such limit and depends on the flag alone.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_truck_explodes_the_first_five_barrels_and_hides_every_listed_one(bool shouldMeshDestroy)
    {
        GameObject row = null!, truck = null!;
        using var stage = new PropStage(() =>
        {
            row = BarrelRow.Build(null, Vector3.Zero, count: 7, shouldMeshDestroy);
            truck = PropStage.Visitor(PlayFirePartilcesDestroy.TruckName);
        });
        stage.Enter(truck, new Vector3(1f, 1f, 0f));
        var barrels = row.GetComponent<PlayToDestroyFourBarrels>()!.Barrels;
        // A short burst may have stopped emitting during the frames Enter still plays after
        // contact, so particles left in the air count as an explosion too.
        Assert.Equal([true, true, true, true, true, false, false], barrels.Select((_, i) => Explosion(row, i).isEmitting || Explosion(row, i).particleCount > 0));
        // Covers all seven barrels, including the two that did not explode: with the flag set
        // their renderers are off, without it they stay on.
        Assert.All(barrels, b => Assert.Equal(!shouldMeshDestroy, b.GetComponent<MeshRenderer>()!.enabled));
        // Five explosions share one sound start.
        Assert.Equal(1, stage.sounds.Starts(SoundLibrary.shared.explosion));
    }

    /// <summary>
    /// The wheel is never taken out, so the second start of the sound comes from another collider
    /// entering while the first is still inside.
    /// </summary>
    [Fact]
    public void A_second_part_entering_the_fire_replays_it_and_its_sound()
    {
        GameObject fire = null!, wheel = null!, rider = null!;
        using var stage = new PropStage(() =>
        {
            fire = FireVolume.Build(null, Vector3.Zero);
            wheel = PropStage.Visitor("rear wheel", "Player");
            rider = PropStage.Visitor("torso", "Player");
        });
        stage.Enter(wheel, Inside);
        Assert.True(Effect(fire, "Smoke").gameObject.activeSelf);
        Assert.True(Effect(fire, "Flame right").isEmitting);
        // The 0.4 m boxes rest 0.8 m apart, at x from -0.2 to 0.2 and from 0.6 to 1.0, so both
        // parts fit side by side in the volume.
        stage.Enter(rider, Inside + new Vector3(0.8f, 0f, 0f));
        Assert.Equal(2, stage.sounds.Starts(SoundLibrary.shared.fireLoop));
    }

    /// <summary>
    /// Each entry runs its own three-second wait, and a second entry neither cancels nor restarts
    /// the first.
    /// </summary>
    [Fact]
    public void Two_plane_entries_within_three_seconds_swap_twice_and_bang_twice()
    {
        GameObject crash = null!, wheel = null!;
        using var stage = new PropStage(() =>
        {
            crash = PlaneCrash.Build(null, Vector3.Zero);
            wheel = PropStage.Visitor("front wheel", "Player");
        });
        var plane = crash.transform.Find("Plane")!.gameObject;
        var wreck = crash.transform.Find("Wreck")!.gameObject;
        stage.Enter(wheel, Inside);
        stage.Leave(wheel);
        stage.host.Seconds(1);
        stage.Enter(wheel, Inside);
        Assert.True(plane.activeSelf);
        // One second plus these two, with the frames of Leave and Enter on top, carries the first
        // entry past three seconds. The second entry is only about two seconds old, hence a single
        // bang so far.
        stage.host.Seconds(2);
        Assert.False(plane.activeSelf);
        Assert.True(wreck.activeSelf);
        Assert.Equal(1, stage.sounds.Starts(SoundLibrary.shared.explosion));
        // Now 3.2 seconds have passed since the second entry, so its own swap and bang have come
        // as well.
        stage.host.Seconds(1.2);
        Assert.Equal(2, stage.sounds.Starts(SoundLibrary.shared.explosion));
    }

    /// <summary>
    /// Either fire may be left null. The rows cover both set, only the second and only the first,
    /// and the middle one also hides the prop's mesh.
    /// </summary>
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, false)]
    public void Two_fires_light_whichever_is_set_and_can_hide_their_prop(bool first, bool second, bool shouldMeshDestroy)
    {
        PlayTwoFirePartilces fires = null!;
        GameObject rider = null!;
        using var stage = new PropStage(() =>
        {
            var prop = Primitive.Create("Fuel tank", Mesh.Box(1f, 1f, 1f), new Material(Color.white));
            prop.AddComponent<Engine.Physics.BoxCollider>().isTrigger = true;
            fires = prop.AddComponent<PlayTwoFirePartilces>();
            fires.fire1 = first ? Idle("one") : null;
            fires.fire2 = second ? Idle("two") : null;
            fires.shouldMeshDestroy = shouldMeshDestroy;
            rider = PropStage.Visitor("head", "Player");
        });
        stage.Enter(rider, new Vector3(0f, 0.2f, 0f));
        // A fire that was not set reads as unlit through the null fallback, so the row then checks
        // that the prop coped with the null and lit the other.
        Assert.Equal(first, fires.fire1?.gameObject.activeSelf ?? false);
        Assert.Equal(second, fires.fire2?.gameObject.activeSelf ?? false);
        Assert.Equal(!shouldMeshDestroy, fires.GetComponent<MeshRenderer>()!.enabled);
    }

    /// <summary>
    /// The animator starts disabled and the flame inactive, so finding both on afterwards can only
    /// be the trigger's doing.
    /// </summary>
    [Fact]
    public void Fire_in_the_face_starts_its_prop_and_bursts_into_flame()
    {
        FaceFire face = null!;
        GameObject rider = null!;
        using var stage = new PropStage(() =>
        {
            var volume = new GameObject("Face fire");
            volume.AddComponent<Engine.Physics.BoxCollider>().isTrigger = true;
            face = volume.AddComponent<FaceFire>();
            face.fire1 = Idle("flame");
            face.AnimatorObject = new GameObject("Burner");
            face.AnimatorObject.AddComponent<Engine.Animation.Animator>().enabled = false;
            rider = PropStage.Visitor("head", "Player");
        });
        stage.Enter(rider, Vector3.Zero);
        Assert.True(face.AnimatorObject!.GetComponent<Engine.Animation.Animator>()!.enabled);
        Assert.True(face.fire1!.gameObject.activeSelf);
        Assert.True(face.fire1.isEmitting);
    }

    private static GameObject Roadblock() => TruckRun.Roadblock(null, Vector3.Zero);

    /// <summary>
    /// The path is looked up from the prop's root. A renamed or missing child throws here instead
    /// of failing an assert, so a null reference in these tests often means the prop's hierarchy
    /// changed.
    /// </summary>
    private static ParticleSystem Effect(GameObject root, string path) => root.transform.Find(path)!.gameObject.GetComponent<ParticleSystem>()!;

    /// <summary>
    /// Goes through the component's own Barrels list, so the index follows the order in which the
    /// prop handles its barrels.
    /// </summary>
    private static ParticleSystem Explosion(GameObject row, int barrel) =>
        row.GetComponent<PlayToDestroyFourBarrels>()!.Barrels[barrel].transform.GetChild(PlayToDestroyFourBarrels.ExplosionChild).gameObject.GetComponent<ParticleSystem>()!;

    /// <summary>
    /// Makes an effect that is dark until a prop lights it: playOnAwake is off and the object
    /// inactive, so activeSelf and isEmitting report what the prop did.
    /// </summary>
    private static ParticleSystem Idle(string name)
    {
        var effect = new GameObject(name).AddComponent<ParticleSystem>();
        effect.playOnAwake = false;
        effect.gameObject.SetActive(false);
        return effect;
    }
}
