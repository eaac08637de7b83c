using Nitroflip.Engine.Audio;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Rendering;
using Nitroflip.Game.Levels;

namespace Nitroflip.Game.Tests.Levels;

/// <summary>Ride-test courses made from level pieces, built and activated as a chapter scene would.</summary>
public static class LevelCourse
{
    public const string Flat = "terrain points=-20,0 200,0";

    /// <summary>
    /// The given lines on <paramref name="ground"/>, the pieces every level must hold kept out of
    /// the way past x 400, and the scene objects a star pickup uses.
    /// </summary>
    public static Action Of(string pieces, string ground = Flat) => () =>
    {
        var text = $"""
            level name="Ride test"
            theme
            start x=0
            {ground}
            terrain points=400,0 460,0
            revive x=410
            revive x=420
            revive x=430
            star x=440
            star x=445
            star x=450
            finish x=455
            {pieces}
            """;
        var loaded = LevelLoader.Parse("ride-test.level", text, PieceKit.Standard);
        if (!loaded.ok) throw new InvalidOperationException(loaded.message);
        LevelBuilder.Build(loaded.level!, 1).Group.SetActive(true);
        var sounds = new GameObject(Nitroflip.Game.Bike.StarPickup.SoundsObject);
        new GameObject("pickup sound", typeof(AudioSource)).transform.SetParent(sounds.transform, false);
        new GameObject(Nitroflip.Game.Bike.StarPickup.SmokeObject).AddComponent<ParticleSystem>().playOnAwake = false;
    };
}
