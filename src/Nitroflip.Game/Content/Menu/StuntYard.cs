/*
 * Assembles the menu's scenery from primitive meshes under one parent object. Build creates the
 * materials once and shares them among the steps, then passes on the x of the last platform, so
 * that the ramp, containers, tyres, flags and barrier spread out as bikes are added. Moving pieces
 * get an ActionManager with the action to play. MainMenuScene calls Build with the number of bikes
 * and uses PlatformX and PlatformHeight to place its camera, so changing those also moves the
 * opening view.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Menus;

namespace Nitroflip.Game.Content.Menu;

/// <summary>
/// The menu's backdrop: a stunt yard at dusk. A row of lit turntable platforms, one per bike
/// (<see cref="PlatformX"/>), stands in front of a jump ramp, stacked containers, tyres and barrels,
/// with hills fading into the evening haze. The moving bits carry <see cref="ActionManager"/>s: a
/// spinning beacon, a turning fan, warning lamps that blink, a barrier arm that rocks.
/// </summary>
internal static class StuntYard
{
    public const float PlatformSpacing = 7f;
    public const float PlatformHeight = 0.25f;

    /// <summary>
    /// Bike 0 stands at x 0, bike 1 at 7, bike 2 at 14.
    /// </summary>
    public static float PlatformX(int bike) => bike * PlatformSpacing;

    public static void Build(int platforms)
    {
        var look = new YardMaterials();
        var yard = new GameObject("Stunt yard").transform;
        Lighting();
        // One unit thick and centred at -0.5, so the surface lies at y 0, the level from which the
        // other heights are measured.
        Place("Ground", Mesh.Box(400f, 1f, 160f), look.asphalt, new Vector3(15f, -0.5f, 40f), yard);
        for (var i = 0; i < platforms; i++) Platform(i, look, yard);
        // The centre of the last platform, not its edge: 21 for four platforms. A count of zero
        // would give -7 and squeeze the scenery together.
        var far = PlatformX(platforms - 1);
        Ramp(look, yard, far);
        Containers(look, yard, far);
        Clutter(look, yard, far);
        Hills(look, yard);
    }

    private static void Lighting()
    {
        var sky = new GameObject("Lighting").AddComponent<RenderSettings>();
        sky.sunDirection = Vector3.Normalize(new Vector3(-0.55f, -0.45f, 0.7f));
        sky.sunColor = new Color(1f, 0.78f, 0.55f);
        sky.ambientColor = new Color(0.38f, 0.36f, 0.5f);
        sky.fogColor = new Color(0.55f, 0.42f, 0.52f);
        // The shown bike stands 7.5 from the camera, well before the haze begins, while the hills
        // at z 75 fall between the two distances and so fade only in part.
        sky.fogStartDistance = 30f;
        sky.fogEndDistance = 140f;
        sky.skyTopColor = new Color(0.16f, 0.18f, 0.38f);
        sky.skyHorizonColor = new Color(0.95f, 0.56f, 0.38f);
    }

    /// <summary>A turntable with a glowing rim, lit by a lamp on each side whose beam falls on it.</summary>
    private static void Platform(int index, YardMaterials look, Transform parent)
    {
        var x = PlatformX(index);
        var platform = new GameObject("Platform " + index).transform;
        platform.SetParent(parent, false);
        platform.position = new Vector3(x, 0f, 0f);
        Place("Deck", Mesh.Cylinder(1.9f, PlatformHeight, 40), look.deck, new Vector3(0f, PlatformHeight / 2f, 0f), platform);
        // Slightly wider than the deck (1.97 against 1.9) and centred at y 0.2, it spans 0.165 to
        // 0.235. It therefore shows as a ring round the side without reaching the deck's top at
        // 0.25.
        Place("Rim", Mesh.Cylinder(1.97f, 0.07f, 40), look.rim, new Vector3(0f, PlatformHeight - 0.05f, 0f), platform);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The side, -1 or 1, mirrors post, lamp and beam about the platform's centre; z 1.6
            // keeps them behind the bike.
            var post = new Vector3(side * 2.6f, 0f, 1.6f);
            Place("Lamp post", Mesh.Cylinder(0.06f, 3.6f, 10), look.steel, post + new Vector3(0f, 1.8f, 0f), platform);
            Place("Lamp", Mesh.Sphere(0.2f, 16, 10), look.lamp, post + new Vector3(0f, 3.65f, 0f), platform);
            var beam = Place("Beam", Mesh.Cylinder(0.5f, 3.8f, 20), look.beam, post * 0.5f + new Vector3(0f, 1.85f, 0f), platform);
            beam.transform.localEulerAngles = new Vector3(0f, 0f, side * 32f);
        }
        // Sits just above the right-hand lamp, whose top is at 3.65 + 0.2 = 3.85.
        var warning = Place("Warning lamp", Mesh.Sphere(0.09f, 12, 8), look.warning, new Vector3(2.6f, 3.95f, 1.6f), platform);
        // Neighbouring platforms alternate between two blink actions, so they don't all flash
        // alike.
        Decorate(warning, index % 2 == 0 ? TweenActionType.BLINK : TweenActionType.BLINKEYE);
    }

    private static void Ramp(YardMaterials look, Transform parent, float far)
    {
        // The slope rises to 2.6 at its far end, x = far / 2. The deck is 2.6 high and starts at
        // that same x, so the two meet flush; move or resize them together.
        Place("Jump ramp", Mesh.ExtrudedStrip([new(0f, 0f), new(3f, 0.8f), new(5f, 2f), new(6f, 2.6f)], 4f, 0f), look.ramp,
            new Vector3(far * 0.5f - 6f, 0f, 10f), parent);
        Place("Ramp deck", Mesh.Box(4f, 2.6f, 4f), look.steel, new Vector3(far * 0.5f + 2f, 1.3f, 10f), parent);
    }

    /// <summary>Stacked containers behind the platforms, with a fan turning on one and a beacon spinning on another.</summary>
    private static void Containers(YardMaterials look, Transform parent, float far)
    {
        var box = Mesh.Box(6f, 2.6f, 2.5f);
        for (var i = 0; i < 7; i++)
        {
            // Seven containers run evenly from x -8 to far + 8; with far at 14 they are 5 apart.
            var x = -8f + i * (far + 16f) / 6f;
            // The sine gives an uneven row that is the same on every start: z is 16 for the first
            // container and about 18.9 for the second.
            var z = 16f + 3f * MathF.Abs(MathF.Sin(i * 1.3f));
            Place("Container", box, look.containers[i % 3], new Vector3(x, 1.3f, z), parent);
            // Every second container carries another, centred at 2.6 + 1.3 = 3.9. Taking the next
            // of the three colours keeps it different from the one below.
            if (i % 2 == 0) Place("Container", box, look.containers[(i + 1) % 3], new Vector3(x + 0.4f, 3.9f, z), parent);
        }
        var fan = Place("Fan hub", Mesh.Cylinder(0.18f, 0.2f, 12), look.steel, new Vector3(-8f, 6.6f, 14.6f), parent);
        fan.transform.localEulerAngles = new Vector3(90f, 0f, 0f);
        var blades = new GameObject("Fan blades");
        blades.transform.SetParent(parent, false);
        blades.transform.position = new Vector3(-8f, 6.6f, 14.4f);
        for (var b = 0; b < 3; b++)
        {
            // The same turn moves the blade's centre round the hub and tilts the blade, so each
            // one points outwards. The three stand at 0, 120 and 240 degrees, and turning their
            // parent spins them as a set.
            var turn = Rotation.Euler(0f, 0f, b * 120f);
            var blade = Place("Blade", Mesh.Box(0.26f, 1.5f, 0.05f), look.steel, Vector3.Transform(new Vector3(0f, 0.7f, 0f), turn), blades.transform);
            blade.transform.localRotation = turn;
        }
        Decorate(blades, TweenActionType.ROTATE360);

        var beaconX = far * 0.5f + 8f;
        Place("Beacon base", Mesh.Cylinder(0.22f, 0.3f, 12), look.steel, new Vector3(beaconX, 5.35f, 16.5f), parent);
        // Glass and paddle sit at the local origin of this empty parent, so both spin about the
        // beacon's own centre.
        var beacon = new GameObject("Beacon");
        beacon.transform.SetParent(parent, false);
        beacon.transform.position = new Vector3(beaconX, 5.7f, 16.5f);
        Place("Beacon glass", Mesh.Sphere(0.22f, 14, 10), look.warning, Vector3.Zero, beacon.transform);
        Place("Beacon paddle", Mesh.Box(0.9f, 0.12f, 0.04f), look.lamp, Vector3.Zero, beacon.transform);
        Decorate(beacon, TweenActionType.ROTATE360FLIPY);
    }

    private static void Clutter(YardMaterials look, Transform parent, float far)
    {
        var tyre = Mesh.Cylinder(0.42f, 0.28f, 20);
        for (var stack = 0; stack < 4; stack++)
        {
            var at = new Vector3(-5f + stack * (far + 10f) / 3f, 0f, 6.5f + (stack % 2) * 2f);
            // Stacks alternate between three and four tyres. Each tyre is 0.28 high, so centres
            // lie at 0.14, 0.42, 0.70 and so on, with a shift of 0.05 per level for an untidy
            // look.
            for (var level = 0; level < 3 + stack % 2; level++)
                Place("Tyre", tyre, look.rubber, at + new Vector3(0.05f * level, 0.14f + level * 0.28f, 0f), parent);
            Place("Barrel", Mesh.Cylinder(0.32f, 0.9f, 16), look.barrel, at + new Vector3(1.1f, 0.45f, 0.4f), parent);
        }
        for (var f = 0; f < 5; f++)
        {
            var x = -6f + f * (far + 12f) / 4f;
            Place("Flag pole", Mesh.Cylinder(0.05f, 5f, 8), look.steel, new Vector3(x, 2.5f, 12f), parent);
            // Half the flag's width is 0.6, so an offset of 0.62 starts its edge inside the pole's
            // radius of 0.05 and leaves no gap.
            Place("Flag", Mesh.Box(1.2f, 0.7f, 0.03f), look.flag, new Vector3(x + 0.62f, 4.6f, 12f), parent);
        }
        // A barrier arm at the yard's gate, rocking up and down.
        Place("Barrier post", Mesh.Box(0.3f, 1.1f, 0.3f), look.steel, new Vector3(far + 6f, 0.55f, 4f), parent);
        // This empty object is the hinge at the post. The arm, 3.4 long, is shifted by -1.7 so
        // that its end lies on the hinge and it rocks there instead of about its middle.
        var arm = new GameObject("Barrier arm");
        arm.transform.SetParent(parent, false);
        arm.transform.position = new Vector3(far + 6f, 1.05f, 3.8f);
        Place("Arm", Mesh.Box(3.4f, 0.12f, 0.08f), look.hazard, new Vector3(-1.7f, 0f, 0f), arm.transform);
        Decorate(arm, TweenActionType.ROTATE);
    }

    private static void Hills(YardMaterials look, Transform parent)
    {
        var profile = new Vector2[50];
        for (var i = 0; i < profile.Length; i++)
        {
            // Fifty points 6 apart run from x -100 to 194. The two sines add at most 8 either way,
            // so the ridge stays between 0 and 16 high.
            var x = -100f + i * 6f;
            profile[i] = new Vector2(x, 8f + 5f * MathF.Sin(x * 0.04f) + 3f * MathF.Sin(x * 0.11f + 1.5f));
        }
        Place("Hills", Mesh.ExtrudedStrip(profile, 20f, -2f), look.hills, new Vector3(0f, 0f, 75f), parent);
    }

    private static void Decorate(GameObject target, TweenActionType action) => target.AddComponent<ActionManager>().actionType = action;

    /// <summary>
    /// The position is relative to the parent: for parts placed directly in the yard it matches the
    /// world position, while platform, fan, beacon and barrier parts are measured from their own
    /// parent.
    /// </summary>
    private static GameObject Place(string name, Mesh mesh, Material material, Vector3 position, Transform parent)
    {
        var go = Primitive.Create(name, mesh, material, parent);
        go.transform.localPosition = position;
        return go;
    }
}
