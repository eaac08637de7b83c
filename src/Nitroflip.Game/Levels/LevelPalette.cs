/*
 * Builds the materials of a look on first request and hands out the same palette object
 * afterwards. A call to Named looks in a locked cache and, on a miss, runs the meadow or canyon
 * maker; each maker starts from Common and then fills in the natural and building colours that
 * differ. Callers read the material fields directly, or go through Surface when the name comes
 * from level data. Since pieces share these objects, altering a material in place would change
 * everything drawn with it.
 */
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.State;

namespace Nitroflip.Game.Levels;

/// <summary>
/// The surfaces of one look, made once per process and shared by every piece of every level that
/// uses it. A piece asks for a surface by name ("grass", "wood"…), so one level file reads well in
/// either chapter's colours.
/// </summary>
public sealed class LevelPalette
{
    /// <summary>
    /// Doubles as a cache key in Named, where only the canyon name is compared and meadow is the
    /// fallback.
    /// </summary>
    public const string Meadow = "meadow";
    public const string Canyon = "canyon";
    [NotReset("the fixed list of palette names")]
    public static readonly string[] Names = [Meadow, Canyon];

    /// <summary>The surface names a ground piece may use.</summary>
    [NotReset("the fixed list of surfaces")]
    public static readonly string[] Surfaces = ["grass", "dirt", "sand", "rock", "wood", "steel", "concrete", "asphalt"];

    /// <summary>
    /// Read and written only inside the lock in Named, because a Dictionary does not tolerate a
    /// write during another thread's access.
    /// </summary>
    [NotReset("palettes made on first use; a new process makes the same")]
    private static readonly Dictionary<string, LevelPalette> made = new();

    /// <summary>
    /// The null! values only last until a maker returns. A new field must be set either in Common
    /// or in both MakeMeadow and MakeCanyon, or one look would hold a null material that the
    /// compiler does not report.
    /// </summary>
    public Material grass = null!, dirt = null!, sand = null!, rock = null!, wood = null!, steel = null!, concrete = null!, asphalt = null!;
    public Material meadow = null!, hazard = null!, checker = null!, paint = null!, banner = null!, bark = null!, leaves = null!;
    public Material farHills = null!, mountains = null!, wall = null!, roof = null!, window = null!, water = null!;
    public Material lampRed = null!, lampOff = null!, gold = null!, fanBody = null!, beacon = null!;

    /// <summary>
    /// Gives the palette for a name, making it on the first call. A name other than "canyon" gets
    /// meadow colours, cached under the name as given, so two such names hold two equal-looking but
    /// separate palettes.
    /// </summary>
    public static LevelPalette Named(string name)
    {
        // The lock also covers the making, so two threads asking for a new name at once receive
        // one and the same palette.
        lock (made)
        {
            if (!made.TryGetValue(name, out var palette)) made[name] = palette = name == Canyon ? MakeCanyon() : MakeMeadow();
            return palette;
        }
    }

    /// <summary>
    /// Maps a name from Surfaces to its field. The last arm serves "asphalt" and also any unlisted
    /// name, so a name added to Surfaces without an arm here would silently come out as asphalt.
    /// </summary>
    public Material Surface(string name) => name switch
    {
        "grass" => grass,
        "dirt" => dirt,
        "sand" => sand,
        "rock" => rock,
        "wood" => wood,
        "steel" => steel,
        "concrete" => concrete,
        _ => asphalt,
    };

    /// <summary>Green country under a clear sky.</summary>
    private static LevelPalette MakeMeadow()
    {
        // Common returns a new object with its own materials on each call, so filling in this
        // palette leaves the canyon one untouched.
        var p = Common();
        p.meadow = Noise(0.38f, 0.60f, 0.28f, 0.30f, 0.50f, 0.22f, 0.35f);
        p.grass = Noise(0.34f, 0.56f, 0.25f, 0.26f, 0.44f, 0.18f, 0.9f);
        p.dirt = Noise(0.55f, 0.40f, 0.26f, 0.42f, 0.29f, 0.18f, 1.4f);
        p.sand = Noise(0.80f, 0.72f, 0.52f, 0.70f, 0.62f, 0.44f, 1.2f);
        p.rock = Noise(0.52f, 0.52f, 0.50f, 0.40f, 0.40f, 0.40f, 1.1f);
        p.bark = new Material(new Color(0.40f, 0.28f, 0.18f)) { specular = 0.05f };
        p.leaves = Noise(0.20f, 0.46f, 0.20f, 0.14f, 0.36f, 0.15f, 2f);
        // Zero specular keeps the distant land free of shine, here and in the canyon look.
        p.farHills = new Material(new Color(0.40f, 0.55f, 0.42f)) { specular = 0f };
        p.mountains = new Material(new Color(0.52f, 0.58f, 0.66f)) { specular = 0f };
        p.wall = Noise(0.78f, 0.70f, 0.58f, 0.70f, 0.62f, 0.50f, 1.5f);
        p.roof = new Material(new Color(0.62f, 0.22f, 0.16f)) { specular = 0.1f };
        p.window = new Material(new Color(0.30f, 0.42f, 0.55f)) { specular = 0.6f };
        p.banner = new Material(new Color(0.85f, 0.18f, 0.15f)) { specular = 0.2f };
        return p;
    }

    /// <summary>Red rock and sand in the last light of the day.</summary>
    private static LevelPalette MakeCanyon()
    {
        var p = Common();
        p.meadow = Noise(0.72f, 0.64f, 0.46f, 0.60f, 0.54f, 0.36f, 0.3f);
        p.grass = Noise(0.56f, 0.50f, 0.28f, 0.46f, 0.40f, 0.22f, 0.9f);
        p.dirt = Noise(0.66f, 0.38f, 0.22f, 0.52f, 0.28f, 0.16f, 1.4f);
        p.sand = Noise(0.86f, 0.66f, 0.42f, 0.76f, 0.56f, 0.34f, 1.2f);
        p.rock = Noise(0.62f, 0.32f, 0.22f, 0.48f, 0.24f, 0.16f, 0.8f);
        p.bark = new Material(new Color(0.36f, 0.42f, 0.24f)) { specular = 0.05f };
        p.leaves = Noise(0.32f, 0.50f, 0.30f, 0.24f, 0.40f, 0.22f, 3f);
        p.farHills = new Material(new Color(0.62f, 0.36f, 0.30f)) { specular = 0f };
        p.mountains = new Material(new Color(0.45f, 0.30f, 0.40f)) { specular = 0f };
        p.wall = Noise(0.74f, 0.58f, 0.44f, 0.64f, 0.48f, 0.36f, 1.5f);
        p.roof = new Material(new Color(0.30f, 0.24f, 0.22f)) { specular = 0.1f };
        // Glowing, unlike the meadow's plain shiny window, so the same houses show lit windows in
        // this look.
        p.window = Material.Glowing(new Color(1f, 0.78f, 0.42f), 0.9f);
        p.banner = new Material(new Color(0.20f, 0.55f, 0.78f)) { specular = 0.2f };
        return p;
    }

    /// <summary>The man-made surfaces both looks share.</summary>
    private static LevelPalette Common() => new()
    {
        wood = Material.Textured(new Color(0.76f, 0.55f, 0.32f), ProceduralTexture.Stripes, new Color(0.68f, 0.48f, 0.27f), 2.5f),
        steel = Material.Textured(new Color(0.58f, 0.62f, 0.66f), ProceduralTexture.Checker, new Color(0.44f, 0.47f, 0.51f), 3f),
        concrete = Material.Textured(new Color(0.68f, 0.67f, 0.64f), ProceduralTexture.Noise, new Color(0.55f, 0.54f, 0.52f), 2f),
        asphalt = Material.Textured(new Color(0.24f, 0.24f, 0.26f), ProceduralTexture.Noise, new Color(0.18f, 0.18f, 0.20f), 2f),
        hazard = Material.Textured(new Color(0.95f, 0.78f, 0.10f), ProceduralTexture.Checker, new Color(0.10f, 0.10f, 0.10f), 2.5f),
        checker = Material.Textured(Color.white, ProceduralTexture.Checker, new Color(0.08f, 0.08f, 0.08f), 2f),
        paint = new Material(new Color(0.92f, 0.92f, 0.90f)) { specular = 0.1f },
        water = new Material(new Color(0.18f, 0.45f, 0.70f, 0.72f)) { specular = 0.8f },
        lampRed = Material.Glowing(new Color(0.95f, 0.12f, 0.10f), 0.8f),
        lampOff = new Material(new Color(0.15f, 0.15f, 0.16f)) { specular = 0.4f },
        gold = Material.Glowing(new Color(1f, 0.80f, 0.15f), 0.45f),
        fanBody = Material.Textured(new Color(0.36f, 0.40f, 0.44f), ProceduralTexture.Stripes, new Color(0.22f, 0.24f, 0.27f), 6f),
        beacon = Material.Glowing(new Color(0.25f, 0.85f, 1f), 0.7f),
    };

    /// <summary>
    /// Shortens the calls above: the first three numbers are the main colour, the next three the
    /// noise colour, the last the texture scale. Meadow grass, for example, mixes (0.34, 0.56,
    /// 0.25) with the darker (0.26, 0.44, 0.18) at scale 0.9.
    /// </summary>
    private static Material Noise(float r, float g, float b, float r2, float g2, float b2, float scale) =>
        Material.Textured(new Color(r, g, b), ProceduralTexture.Noise, new Color(r2, g2, b2), scale);
}
