using Nitroflip.Engine.Core;
using Nitroflip.Engine.Hosting;
using Nitroflip.Game.Bike;
using Nitroflip.Game.Content;
using Nitroflip.Game.Content.Chapters;
using Nitroflip.Game.Gameplay;
using Nitroflip.Game.Levels;
using Nitroflip.Game.Platform;
using Nitroflip.Game.State;

namespace Nitroflip.Solver;

/// <summary>
/// Rides a level in its real chapter scene, as <c>--headless --scene GamePlay --level N --input F</c>
/// does: a fresh process state and data folder, bike 0, frames of 1/60 s. The ride ends at the
/// finish, at the first failure (a crash, the water, a fall off the course), when the bike stops
/// making headway, or when time runs out.
/// </summary>
public sealed class GameplayRide : ILevelRide, IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>How long the bike may go without getting further before the ride counts as stuck.</summary>
    private const float StallSeconds = 5f;

    private readonly string dataRoot = Directory.CreateTempSubdirectory("nitroflip-ride-").FullName;
    private int rides;

    public double simulatedSeconds { get; private set; }

    public RideOutcome Ride(int chapter, int level, InputScript input, float maxSeconds)
    {
        var finishX = LevelLibrary.Load(chapter, level).level?.First("finish")?.Number("x") ?? float.NaN;
        return Play(chapter, level, input, host => Follow(host, maxSeconds, finishX));
    }

    /// <summary>Loads the level as a ride does and hands its host to <paramref name="play"/>; the data folder goes afterwards.</summary>
    public T Play<T>(int chapter, int level, InputScript input, Func<HeadlessHost, T> play)
    {
        ProcessState.Reset();
        var data = Path.Combine(dataRoot, $"ride{rides++}");
        Directory.CreateDirectory(data);
        DataFolder.Use(data);
        try
        {
            PlatformServices.Configure(data, AdFill.Always, null);
            LevelChoice.Apply(chapter - 1, level, 0);
            using var host = new HeadlessHost(SceneList.Register, FrameSeconds, rethrowErrors: false);
            host.Play(input);
            host.Load(ChapterScene.SceneName(chapter - 1));
            return play(host);
        }
        finally
        {
            DataFolder.Close();
            Directory.Delete(data, true);
        }
    }

    private RideOutcome Follow(HeadlessHost host, float maxSeconds, float finishX)
    {
        var furthest = float.NegativeInfinity;
        var furthestAt = 0f;
        var lives = LivesHolder.currlifes;
        var frames = (int)(maxSeconds / FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            host.Frame();
            simulatedSeconds += FrameSeconds;
            var t = (float)host.elapsedSeconds;
            var x = BikeX(out var y);
            if (x > furthest + 0.5f) (furthest, furthestAt) = (x, t);
            // Headway is owed only once the opening has handed the bike over.
            if (RideInput.HeldByOpening()) furthestAt = t;
            var manager = GamePlayDesign.Instance;
            if (BodyTrigger.finish) return new(true, manager?.GameStartTimer ?? t, "finished", t, MathF.Max(furthest, x), finishX);
            string? ending = null;
            if (Motorcycle_Controller.crash) ending = "crashed";
            else if (LivesHolder.currlifes < lives || manager?.Revivepopup is { activeSelf: true }) ending = "failed";
            else if (y < -40f) ending = "fell off the course";
            else if (t - furthestAt > StallSeconds && t > 8f) ending = "stuck";
            if (ending is not null) return new(false, 0f, ending, t, furthest, finishX);
        }
        return new(false, 0f, "out of time", maxSeconds, furthest, finishX);
    }

    private static float BikeX(out float y)
    {
        var body = GameObject.FindWithTag(BikeLayers.PlayerRootTag)?.GetComponent<Motorcycle_Controller>()?.body;
        y = body?.position.Y ?? 0f;
        return body?.position.X ?? float.NegativeInfinity;
    }

    public void Dispose()
    {
        if (Directory.Exists(dataRoot)) Directory.Delete(dataRoot, true);
    }
}
