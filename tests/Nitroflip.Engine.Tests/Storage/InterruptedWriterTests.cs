/*
 * Runs a few KillRounds in a fresh folder and expects no faults and nothing beside prefs.json. The
 * seed follows the tick count, so runs differ, and it is printed with the tallies.
 */
using Nitroflip.Tests.Shared;
using Xunit.Abstractions;

namespace Nitroflip.Engine.Tests.Storage;

public class InterruptedWriterTests(ITestOutputHelper output)
{
    // The short form; the bench's kill mode runs a thousand rounds.
    private const int Rounds = 10;

    [Fact]
    public void A_writer_killed_at_random_moments_leaves_the_old_or_the_new_file_never_a_torn_one()
    {
        using var folder = new TempFolder();
        var seed = Environment.TickCount;
        var outcome = new KillRounds(folder.prefsPath, seed).Run(Rounds);

        Assert.Empty(outcome.faults);
        Assert.Equal(new[] { "prefs.json" }, folder.Entries());
        output.WriteLine($"{outcome.rounds} kills, {outcome.killedInsideASave} inside a save, {outcome.saves} saves in all (seed {seed})");
    }
}
