using Nitroflip.Engine.Hosting;
using Nitroflip.Game.Gameplay;
using Nitroflip.Game.Levels;
using Nitroflip.Solver;

namespace Nitroflip.ParRuns.Tests;

/// <summary>
/// Riding allocates nothing from frame to frame: levels whose par runs meet sounds, props, effects
/// and flips are ridden headless, and five seconds of riding after the opening must allocate 0 bytes.
/// </summary>
public sealed class SteadyRideAllocationTests : IClassFixture<SteadyRideAllocationTests.WarmProcess>, IDisposable
{
    private const double SettleSeconds = 1;
    private const double MeasuredSeconds = 5;
    private const double LongestOpeningSeconds = 40;

    private readonly GameplayRide ride = new();

    public void Dispose() => ride.Dispose();

    /// <summary>
    /// Each level ridden once before it is measured: the first ride of a process also pays for what
    /// the runtime and the game set up once (a kind's first comparer, texts and effects made on
    /// first use), which is not what a frame of riding costs.
    /// </summary>
    public sealed class WarmProcess
    {
        public WarmProcess()
        {
            using var warm = new GameplayRide();
            foreach (var row in Levels) BytesOfSteadyRiding(warm, (int)row[0], (int)row[1]);
        }
    }

    public static readonly TheoryData<int, int> Levels = new()
    {
        { 1, 3 }, // barrels the truck sets off, with their sound
        { 1, 6 }, // the helicopter's guns: muzzle flashes, a blast and their sounds
        { 1, 7 }, // the train passing with its horn
        { 1, 8 }, // fire shown as the bike rides by
        { 1, 17 }, // flips: the banner and the score text
        { 2, 4 }, // dust kicked up on dirt
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Five_seconds_of_riding_after_the_opening_allocate_nothing(int chapter, int level) =>
        Assert.Equal(0, BytesOfSteadyRiding(ride, chapter, level));

    private static long BytesOfSteadyRiding(GameplayRide ride, int chapter, int level)
    {
        var parFile = LevelLibrary.ParRunOf(chapter, level);
        var input = InputScript.Parse(File.ReadAllText(parFile), parFile);
        return ride.Play(chapter, level, input, host =>
        {
            host.Until(() => GamePlayDesign.Instance is { controlsHandedOver: true, isPlayingCutScene: false }, LongestOpeningSeconds);
            host.Seconds(SettleSeconds);
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Seconds(MeasuredSeconds);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });
    }
}
