/*
 * Checks what happens when a system is created while the systems are being run: Starter's Frame
 * calls for Early, whose order of -1 sorts it ahead of Starter.
 */
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Tests.Hosting;

namespace Nitroflip.Engine.Tests.Core;

public class EngineSystemTests
{
    /// <summary>Brings in a system that sorts before it, the first time it runs.</summary>
    private sealed class Starter : EngineSystem
    {
        public int frames;

        protected internal override void Frame(float dt)
        {
            frames++;
            Runtime.Use<Early>();
        }
    }

    private sealed class Early : EngineSystem
    {
        public int frames;

        public override int order => -1;

        protected internal override void Frame(float dt) => frames++;
    }

    [Fact]
    public void A_system_created_inside_a_phase_joins_from_the_next_one_and_runs_nothing_twice()
    {
        using var host = TestHost.With(() => { });
        var starter = Runtime.Use<Starter>();
        host.Frame();
        Assert.Equal(1, starter.frames);
        // Early already exists here but has not run. Starter's count of exactly 1 shows that the
        // newcomer sorting in front did not make it run again.
        Assert.Equal(0, Runtime.Find<Early>()!.frames);
        host.Frame();
        Assert.Equal((2, 1), (starter.frames, Runtime.Find<Early>()!.frames));
    }
}
