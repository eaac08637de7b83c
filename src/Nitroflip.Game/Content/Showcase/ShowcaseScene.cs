/*
 * Assembles the showcase world in code, from lighting and camera to ground, shapes and particle
 * effects, then lays the interface over it. Build runs the steps in turn, and each step creates
 * its own objects and keeps no reference to them afterwards. GroundHeight ties the steps together:
 * the terrain is sampled from it, and the barrel, flame, smoke and dust take their heights from
 * it. All placement comes from fixed numbers and sine waves, so the scene is laid out the same way
 * on each run.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;

namespace Nitroflip.Game.Content.Showcase;

/// <summary>
/// The engine on show: lit shapes with each surface pattern standing on a rolling terrain strip,
/// every particle effect, glass and glowing lamps, seen from the game's own oblique side view,
/// with the interface over it and a motor idling.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    public static void Build()
    {
        AddLighting();
        AddCamera();
        AddTerrain();
        AddShapes();
        AddEffects();
        // The sounds are built first, as the argument: that call starts the motor's object and
        // returns the chime source that the buttons need.
        ShowcaseUi.Build(ShowcaseSounds.Build());
    }

    private static void AddLighting()
    {
        var lighting = new GameObject("Lighting").AddComponent<RenderSettings>();
        lighting.sunDirection = Vector3.Normalize(new Vector3(0.45f, -0.75f, 0.5f));
        // The camera stands about 16.6 units from its target, so fog starting at 25 leaves the
        // middle of the scene clear and thickens over the hills behind.
        lighting.fogStartDistance = 25f;
        lighting.fogEndDistance = 140f;
    }

    /// <summary>As the riding camera places itself: 37° round the vertical, behind and above the subject.</summary>
    private static void AddCamera()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().fieldOfView = 50f;
        var target = new Vector3(0f, 1.2f, 0f);
        var heading = Rotation.Euler(0f, 37f, 0f);
        // Steps back 16 units along the heading, about 9.6 sideways and 12.8 in depth. The heading
        // is level, so the height is set separately on the next line: 1.2 + 4.5 = 5.7, which makes
        // the view look down by roughly 16°.
        var position = target - Vector3.Transform(Vector3.UnitZ, heading) * 16f;
        camera.transform.position = position with { Y = target.Y + 4.5f };
        // Must follow the position, since the direction to the target depends on where the camera
        // stands.
        camera.transform.LookAt(target);
    }

    private static void AddTerrain()
    {
        // 41 points, 2 units apart, cover X from -40 to 40 inclusive; changing the count or the
        // step moves the right-hand end.
        var profile = new Vector2[41];
        for (var i = 0; i < profile.Length; i++)
        {
            var x = -40f + i * 2f;
            profile[i] = new Vector2(x, GroundHeight(x));
        }
        var grass = Material.Textured(new Color(0.33f, 0.55f, 0.24f), ProceduralTexture.Noise, new Color(0.25f, 0.42f, 0.17f), 0.8f);
        grass.specular = 0.05f;
        Primitive.Create("Terrain", Mesh.ExtrudedStrip(profile, 8f, -3f), grass);

        var ramp = Material.Textured(new Color(0.85f, 0.55f, 0.2f), ProceduralTexture.Stripes, new Color(0.25f, 0.2f, 0.18f), 1.2f);
        // The profile climbs 1.6 over a length of 4, a slope of about 22°. Moved to X 4.5, it ends
        // at X 8.5.
        var rampObject = Primitive.Create("Ramp", Mesh.ExtrudedStrip([new Vector2(0f, 0f), new Vector2(4f, 1.6f)], 3f, 0f), ramp);
        rampObject.transform.position = new Vector3(4.5f, 0f, 0f);

        var meadow = Material.Textured(new Color(0.27f, 0.45f, 0.2f), ProceduralTexture.Noise, new Color(0.22f, 0.36f, 0.15f), 0.15f);
        meadow.specular = 0f;
        // The box is 1 high and centred at Y -3.5, so its top lies at Y -3, the same level given
        // to the terrain strip above. Its depth of 400 centred on Z 150 puts most of it behind the
        // course.
        Primitive.Create("Meadow", Mesh.Box(600f, 1f, 400f), meadow).transform.position = new Vector3(0f, -3.5f, 150f);
        AddTrees();

        var road = Material.Textured(new Color(0.22f, 0.22f, 0.24f), ProceduralTexture.Noise, new Color(0.3f, 0.3f, 0.32f), 3f);
        var far = Primitive.Create("Far hills", Mesh.ExtrudedStrip(Hills(), 30f, -6f), road.WithColor(new Color(0.35f, 0.45f, 0.38f)));
        far.transform.position = new Vector3(0f, 0f, 45f);
    }

    /// <summary>The course's rolling surface, so props can stand on it.</summary>
    private static float GroundHeight(float x) => 0.6f * MathF.Sin(x * 0.21f) + 0.3f * MathF.Sin(x * 0.53f + 1f) - 0.4f;

    /// <summary>
    /// Scatters 14 trees behind the course, using sines of the index in place of random numbers.
    /// The trunk and crown meshes and both materials are created once and used for all the trees.
    /// </summary>
    private static void AddTrees()
    {
        var bark = new Material(new Color(0.4f, 0.27f, 0.16f)) { specular = 0f };
        var leaves = Material.Textured(new Color(0.2f, 0.45f, 0.18f), ProceduralTexture.Noise, new Color(0.13f, 0.32f, 0.12f), 2f);
        leaves.specular = 0.05f;
        var trunk = Mesh.Cylinder(0.18f, 2.4f, 10);
        var crown = Mesh.Sphere(1.1f, 16, 10);
        for (var i = 0; i < 14; i++)
        {
            // The even step of 4.7 is shifted by at most 1.3 either way, so trees keep their
            // left-to-right order while the spacing looks irregular.
            var x = -30f + i * 4.7f + 1.3f * MathF.Sin(i * 2.3f);
            // The absolute value keeps Z between 8 and 13, so no tree comes forward onto the
            // track.
            var z = 8f + 5f * MathF.Abs(MathF.Sin(i * 1.7f));
            var tree = new GameObject("Tree");
            tree.transform.position = new Vector3(x, -2.6f, z);
            tree.transform.localScale = Vector3.One * (0.9f + 0.35f * MathF.Abs(MathF.Cos(i * 0.9f)));
            // Half the trunk's 2.4 height, so its foot sits at the tree's origin and scaling the
            // tree grows it upwards from there.
            Primitive.Create("Trunk", trunk, bark, tree.transform).transform.localPosition = new Vector3(0f, 1.2f, 0f);
            Primitive.Create("Crown", crown, leaves, tree.transform).transform.localPosition = new Vector3(0f, 3f, 0f);
        }
    }

    /// <summary>
    /// Returns the skyline for the far hills: 60 points, 4 units apart, from X -120 to 116. The two
    /// waves add up to at most 5 around a middle of 4, so heights stay between -1 and 9, above the
    /// -6 passed with the profile.
    /// </summary>
    private static Vector2[] Hills()
    {
        var profile = new Vector2[60];
        for (var i = 0; i < profile.Length; i++)
        {
            var x = -120f + i * 4f;
            profile[i] = new Vector2(x, 4f + 3f * MathF.Sin(x * 0.05f) + 2f * MathF.Sin(x * 0.13f + 2f));
        }
        return profile;
    }

    private static void AddShapes()
    {
        var crate = Material.Textured(new Color(0.75f, 0.52f, 0.3f), ProceduralTexture.Stripes, new Color(0.6f, 0.4f, 0.22f), 4f);
        Place(Mesh.Box(1.4f, 1.4f, 1.4f), crate, new Vector3(-6f, 0.6f, 0f), spin: true);

        var checker = Material.Textured(new Color(0.92f, 0.92f, 0.92f), ProceduralTexture.Checker, new Color(0.12f, 0.12f, 0.14f), 1.5f);
        Place(Mesh.Cylinder(0.6f, 2f), checker, new Vector3(-3f, 1f, 1f), spin: true);

        var chrome = new Material(new Color(0.85f, 0.2f, 0.18f)) { specular = 0.9f };
        Place(Mesh.Sphere(0.8f), chrome, new Vector3(-0.5f, 0.9f, -0.5f), spin: false);

        var rubber = new Material(new Color(0.2f, 0.5f, 0.9f));
        var capsule = Place(Mesh.Capsule(0.45f, 2f), rubber, new Vector3(2f, 1.2f, 1.5f), spin: false);
        // Tilted after placing, because Place sets only the position.
        capsule.transform.localEulerAngles = new Vector3(0f, 0f, 30f);

        var glass = new Material(new Color(0.6f, 0.85f, 1f, 0.35f)) { specular = 1f };
        Place(Mesh.Box(1.6f, 1.6f, 1.6f), glass, new Vector3(10f, 2.4f, 0.5f), spin: true);

        var lamp = Material.Glowing(new Color(1f, 0.85f, 0.4f), 0.9f);
        var post = new Material(new Color(0.3f, 0.3f, 0.32f));
        // Lamp posts at X -9, -1 and 7. A post 3.5 high centred at Y 1.5 ends at Y 3.25, so the
        // glowing sphere centred at 3.35 sits on its tip without a gap.
        for (var i = 0; i < 3; i++)
        {
            var x = -9f + i * 8f;
            Place(Mesh.Cylinder(0.08f, 3.5f, 10), post, new Vector3(x, 1.5f, 2.5f), spin: false);
            Place(Mesh.Sphere(0.25f, 16, 10), lamp, new Vector3(x, 3.35f, 2.5f), spin: false);
        }
    }

    /// <summary>
    /// Names the object after its mesh, and spins it with AutoRotate's default speed when asked.
    /// </summary>
    private static GameObject Place(Mesh mesh, Material material, Vector3 position, bool spin)
    {
        var go = Primitive.Create(mesh.name, mesh, material);
        go.transform.position = position;
        if (spin) go.AddComponent<Props.AutoRotate>();
        return go;
    }

    private static void AddEffects()
    {
        var barrel = Material.Textured(new Color(0.55f, 0.12f, 0.08f), ProceduralTexture.Noise, new Color(0.3f, 0.16f, 0.1f), 5f);
        // The barrel's half height is 0.55 but its centre is only 0.45 above the ground, so its
        // foot sinks 0.1 and shows no gap on the slope. Its rim is then 1 above the ground, just
        // where the flame starts.
        Place(Mesh.Cylinder(0.45f, 1.1f), barrel, new Vector3(2.2f, GroundHeight(2.2f) + 0.45f, -3.6f), spin: false);
        Effect("Flame", new Vector3(2.2f, GroundHeight(2.2f) + 1f, -3.6f), ParticlePresets.Flame);
        Effect("Smoke", new Vector3(2.2f, GroundHeight(2.2f) + 1.8f, -3.6f), ParticlePresets.Smoke);
        Effect("Sparks", new Vector3(-1.5f, 0.2f, -2f), ParticlePresets.Sparks);
        Effect("Dust", new Vector3(-4.5f, GroundHeight(-4.5f), -1.5f), ParticlePresets.Dust);
        var burst = Effect("Star burst", new Vector3(0f, 3.2f, 0f), ParticlePresets.StarBurst);
        // Set after the preset has run, so these values replace whatever it chose and the burst
        // repeats instead of ending.
        burst.loop = true;
        burst.duration = 1.5f;
    }

    /// <summary>
    /// Hands a fresh particle system to the preset and returns the preset's result, so a caller can
    /// still adjust it.
    /// </summary>
    private static ParticleSystem Effect(string name, Vector3 position, Func<ParticleSystem, ParticleSystem> preset)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        return preset(go.AddComponent<ParticleSystem>());
    }
}
