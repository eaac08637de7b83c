/*
 * Checks when the preference store writes its file: about a second of real time after the first
 * waiting change, at once on a save, and when the runtime shuts down. Except in the steady play
 * test, frames of an empty scene advance the manual clock the store was given, so running frames
 * is what brings a write due. Results come from the store's write count and from a second store
 * opened on the same file. Each test creates its folder before the host, so the folder is deleted
 * only after the host has shut down.
 */
using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.Storage;
using Nitroflip.Engine.Timing;
using Nitroflip.Tests.Shared;

namespace Nitroflip.Engine.Tests.Storage;

public class PreferenceSavingTests
{
    /// <summary>
    /// At 0.02 s a frame, 50 frames make up the second a batched write waits.
    /// </summary>
    private const float FrameSeconds = 0.02f;

    /// <summary>An empty scene whose frames move the store's real-time clock along with them.</summary>
    private static HeadlessHost HostRunning(ManualClock clock)
    {
        var host = new HeadlessHost(c => c.Add("Empty", static () => { }), FrameSeconds).Load("Empty");
        // The step is fixed and ignores the time scale, so the clock runs on while the game is
        // paused.
        host.beforeFrame = _ => clock.Advance(FrameSeconds);
        return host;
    }

    /// <summary>
    /// Reads through a new store, so it sees only what reached the disk; -1 means nothing was
    /// saved, as no test writes that value.
    /// </summary>
    private static int ReadCoins(TempFolder folder) => PreferenceStore.Open(folder.prefsPath).GetInt("coins", -1);

    [Fact]
    public void Changes_are_batched_into_one_write_about_a_second_after_the_first()
    {
        using var folder = new TempFolder();
        var clock = new ManualClock();
        using var host = HostRunning(clock);
        var store = PreferenceStore.Open(folder.prefsPath, clock);

        store.SetInt("coins", 100);
        store.SetInt("levels0", 3);
        host.Seconds(0.5);
        store.SetInt("coins", 200);
        // This ends 0.96 s after the first change and the next step ends at 1.02 s, so a wait
        // restarted by the second change would still be running then.
        host.Seconds(0.46);
        Assert.Equal(0, store.writeCount);
        Assert.False(File.Exists(folder.prefsPath));

        host.Seconds(0.06);
        Assert.Equal(1, store.writeCount);
        Assert.Equal(200, ReadCoins(folder));

        // Writing values the store already holds is not a change.
        store.SetInt("coins", 200);
        store.SetInt("levels0", 3);
        host.Seconds(3);
        Assert.Equal(1, store.writeCount);
    }

    [Fact]
    public void A_paused_game_still_saves_on_real_time()
    {
        using var folder = new TempFolder();
        var clock = new ManualClock();
        using var host = HostRunning(clock);
        var store = PreferenceStore.Open(folder.prefsPath, clock);

        Time.timeScale = 0f;
        store.SetInt("coins", 7);
        host.Seconds(1.1);

        Assert.Equal(7, ReadCoins(folder));
    }

    [Fact]
    public void Save_writes_at_once_and_cancels_the_batched_write()
    {
        using var folder = new TempFolder();
        var clock = new ManualClock();
        using var host = HostRunning(clock);
        var store = PreferenceStore.Open(folder.prefsPath, clock);

        store.SetInt("SFX", 0);
        store.Save();
        Assert.Equal(1, store.writeCount);
        // The default of 1 differs from the saved 0, so a missing file cannot pass.
        Assert.Equal(0, PreferenceStore.Open(folder.prefsPath).GetInt("SFX", 1));

        // Two seconds would bring the batched write due if the save had left it waiting.
        host.Seconds(2);
        Assert.Equal(1, store.writeCount);
    }

    [Fact]
    public void Shutting_the_runtime_down_writes_what_is_still_waiting()
    {
        using var folder = new TempFolder();
        var clock = new ManualClock();
        var store = PreferenceStore.Open(folder.prefsPath, clock);
        using (var host = HostRunning(clock))
        {
            store.SetInt("coins", 300);
            // One frame is 0.02 s, too short for the batch, so the write checked below comes from
            // disposing the host.
            host.Frame();
        }

        Assert.Equal(300, ReadCoins(folder));

        // A store changed again after the reset is still looked after by the next runtime.
        using var next = HostRunning(clock);
        store.SetInt("coins", 400);
        next.Seconds(1.1);
        Assert.Equal(400, ReadCoins(folder));
    }

    [Fact]
    public void Steady_play_reading_and_rewriting_known_keys_allocates_nothing()
    {
        using var folder = new TempFolder();
        var clock = new ManualClock();
        // No hook moves the clock here, so a batched write never comes due inside the measured
        // loop.
        using var host = new HeadlessHost(c => c.Add("Empty", static () => { }), FrameSeconds).Load("Empty");
        var store = PreferenceStore.Open(folder.prefsPath, clock);
        // The keys enter the store before measuring, so the loop only rewrites known ones; coins
        // goes from 1 to 101.
        store.SetInt("coins", 1);
        store.SetFloat("TimesScore", 1f);
        store.SetString("control", "true");
        host.Frames(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            store.SetInt("coins", store.GetInt("coins", 0) + 1);
            store.SetFloat("TimesScore", store.GetFloat("TimesScore", 0f) + 1f);
            store.SetString("control", store.HasKey("control") ? store.GetString("control", "") : "false");
            host.Frame();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        store.Save();
    }

    [Fact]
    public void A_save_during_play_makes_little_more_than_its_temporary_files_name()
    {
        using var folder = new TempFolder();
        var clock = new ManualClock();
        using var host = HostRunning(clock);
        var store = PreferenceStore.Open(folder.prefsPath, clock);
        store.SetInt("coins", 1);
        host.Seconds(1.1);

        // Starts at 1 for the write already made above and grows with each run of the action, so
        // it matches the write count however often the action is run.
        var saves = 1;
        var allocated = SteadyAllocation.BytesOf(() =>
        {
            store.SetInt("coins", ++saves);
            host.Seconds(1.1);
        });

        Assert.Equal(saves, store.writeCount);
        // The name, the file's handle and what the rename passes down: a stream, a JSON writer or a folder object would be hundreds more.
        Assert.InRange(allocated, 1, 2 * folder.prefsPath.Length + 300);
    }

    [Fact]
    public void A_failed_write_keeps_the_values_and_is_tried_again_after_the_next_change()
    {
        using var folder = new TempFolder();
        var clock = new ManualClock();
        using var host = HostRunning(clock);
        // A plain file where the data folder should be makes every write fail, even for root.
        var blocker = folder.Combine("data");
        File.WriteAllText(blocker, "");
        var store = PreferenceStore.Open(Path.Combine(blocker, "prefs.json"), clock);

        store.SetInt("coins", 100);
        store.Save();
        // Three seconds pass without another attempt, so the single warning below comes from the
        // save alone.
        host.Seconds(3);

        Assert.Equal(0, store.writeCount);
        Assert.Equal(100, store.GetInt("coins", 0));
        var warning = Assert.Single(TempFolder.Warnings());
        Assert.Contains(Path.Combine(blocker, "prefs.json"), warning);

        // With the file gone, the store has to create the data folder itself, and must write coins
        // too although only levels0 changes now.
        File.Delete(blocker);
        store.SetInt("levels0", 2);
        host.Seconds(1.1);

        Assert.Equal(1, store.writeCount);
        var reopened = PreferenceStore.Open(Path.Combine(blocker, "prefs.json"));
        Assert.Equal(100, reopened.GetInt("coins", 0));
        Assert.Equal(2, reopened.GetInt("levels0", 0));
        Assert.Single(TempFolder.Warnings());
    }
}
