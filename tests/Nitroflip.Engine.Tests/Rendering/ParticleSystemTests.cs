/*
 * Runs particle systems in headless scenes at 50 frames per second and checks emission, ageing,
 * movement and memory use. SceneWith builds a scene with one system, lets the test adjust it while
 * the scene is being built, and returns it with its host, which the test must dispose. Tests then
 * advance time and compare the live particles with counts worked out from rate, burst, lifetime
 * and capacity. The last two tests require that simulating, reading and first starting an effect
 * allocate nothing.
 */
using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Hosting;
using Nitroflip.Engine.Rendering;
using Nitroflip.Tests.Shared;

namespace Nitroflip.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    private const float Frame = 1f / 50f;

    private static (HeadlessHost host, ParticleSystem system) SceneWith(Action<ParticleSystem> setUp)
    {
        ParticleSystem system = null!;
        var host = new HeadlessHost(c => c.Add("T", () =>
        {
            system = new GameObject("Effect").AddComponent<ParticleSystem>();
            // A lifetime of 10 s outlasts the time these tests simulate, so particles die only
            // where a test shortens it. setUp comes after these defaults so that it can override
            // them, and playOnAwake still takes effect when it is set there.
            system.startLifetime = 10f;
            system.startSpeed = 0f;
            setUp(system);
        }), Frame).Load("T");
        return (host, system);
    }

    /// <summary>
    /// The expected count is rate × seconds + burst, for example 10 × 0.5 + 5 = 10 in the last
    /// case.
    /// </summary>
    [Theory]
    [InlineData(10f, 0, 1.0, 10)]
    [InlineData(25f, 0, 2.0, 50)]
    [InlineData(0f, 12, 1.0, 12)]
    [InlineData(10f, 5, 0.5, 10)]
    public void A_playing_system_emits_its_rate_per_second_plus_the_burst(float rate, int burst, double seconds, int expected)
    {
        var (host, system) = SceneWith(s =>
        {
            s.emissionRate = rate;
            s.burstCount = burst;
        });
        using (host)
        {
            host.Seconds(seconds);
            // One fewer is accepted, since the last particle may fall due just at the end of the
            // time span.
            Assert.InRange(system.particleCount, expected - 1, expected);
        }
    }

    [Fact]
    public void Particles_die_at_the_end_of_their_lifetime_and_a_stop_lets_the_rest_live_out()
    {
        var (host, system) = SceneWith(s =>
        {
            s.emissionRate = 20f;
            s.startLifetime = 0.5f;
        });
        using (host)
        {
            host.Seconds(2);
            // Only the last half second's births are alive.
            Assert.InRange(system.particleCount, 9, 10);
            // Stop ends the births only: the system counts as playing until its last particle
            // dies. After 0.25 s about half of the ten are left; after 0.55 s in total the 0.5 s
            // lifetime has ended for all of them.
            system.Stop();
            Assert.False(system.isEmitting);
            Assert.True(system.isPlaying);
            host.Seconds(0.25);
            Assert.InRange(system.particleCount, 4, 6);
            host.Seconds(0.3);
            Assert.Equal(0, system.particleCount);
            Assert.False(system.isPlaying);
        }
    }

    /// <summary>
    /// Half a second at 100 per second would give 50 particles, so a count of 30 shows the cap at
    /// work.
    /// </summary>
    [Fact]
    public void A_one_shot_system_emits_for_its_duration_only_and_capacity_caps_the_count()
    {
        var (host, system) = SceneWith(s =>
        {
            s.loop = false;
            s.duration = 0.5f;
            s.emissionRate = 100f;
            s.maxParticles = 30;
        });
        using (host)
        {
            host.Seconds(1);
            Assert.Equal(30, system.particleCount);
            Assert.False(system.isEmitting);
            system.maxParticles = 100;
            // The 30 old particles would live for 10 s and be counted again, so they are cleared
            // first. Play then starts a new half second, this time with room for all 50.
            system.Clear();
            system.Play();
            host.Seconds(1);
            Assert.InRange(system.particleCount, 49, 50);
        }
    }

    [Fact]
    public void Without_play_on_awake_nothing_emits_until_play_or_an_explicit_emit()
    {
        var (host, system) = SceneWith(s => s.playOnAwake = false);
        using (host)
        {
            host.Seconds(1);
            Assert.Equal(0, system.particleCount);
            system.Emit(7);
            // Emit adds its particles at once, with no frame in between. Live particles alone make
            // the system count as playing, though it is not emitting.
            Assert.Equal(7, system.particleCount);
            Assert.True(system.isPlaying);
            Assert.False(system.isEmitting);
        }
    }

    [Theory]
    [InlineData(SimulationSpace.Local, 5f)]
    [InlineData(SimulationSpace.World, 0f)]
    public void Local_particles_move_with_their_system_and_world_particles_stay_behind(SimulationSpace space, float expectedX)
    {
        var (host, system) = SceneWith(s =>
        {
            s.playOnAwake = false;
            // With a point shape and zero start speed, a change in X can come only from moving the
            // system. GetParticle answers in world coordinates, so the local particle reads 5 and
            // the world one 0.
            s.shape = ParticleShape.Point;
            s.simulationSpace = space;
        });
        using (host)
        {
            system.Emit(1);
            system.transform.position = new Vector3(5f, 0f, 0f);
            host.Frame();
            Assert.Equal(expectedX, system.GetParticle(0).position.X, 1e-4f);
            // The drawer reads them all at once; it must see the same place.
            var all = new Particle[system.particleCount];
            system.GetParticles(all);
            Assert.Equal(system.GetParticle(0), all[0]);
        }
    }

    /// <summary>
    /// Half of a one-second life is simulated, so the values should be halfway: size from 1 to 3
    /// gives 2, and white to black gives 0.5. The height works out at 1 - 1.226 ≈ -0.23, with a
    /// tolerance wide enough for stepwise integration.
    /// </summary>
    [Fact]
    public void Gravity_speed_size_and_colour_change_over_a_particles_life()
    {
        var (host, system) = SceneWith(s =>
        {
            s.playOnAwake = false;
            s.startLifetime = 1f;
            s.startSpeed = 2f;
            s.shape = ParticleShape.Cone;
            s.shapeAngle = 0f;
            s.gravityModifier = 1f;
            s.startSize = 1f;
            s.endSizeMultiplier = 3f;
            s.colorOverLifetime = new ColorGradient(Color.white, Color.black);
        });
        using (host)
        {
            system.Emit(1);
            host.Seconds(0.5);
            var p = system.GetParticle(0);
            // Fired straight up at 2 m/s: after 0.5 s it has risen about 2·0.5 − ½·9.81·0.25 m.
            Assert.Equal(2f * 0.5f - 0.5f * 9.81f * 0.25f, p.position.Y, 0.1f);
            Assert.Equal(0.5f, p.normalizedAge, 1e-3f);
            Assert.Equal(2f, p.size, 1e-2f);
            Assert.Equal(0.5f, p.color.r, 1e-2f);
        }
    }

    [Fact]
    public void Every_preset_runs_and_the_simulation_allocates_nothing_in_steady_play()
    {
        using var host = new HeadlessHost(c => c.Add("T", () =>
        {
            foreach (var preset in new Func<ParticleSystem, ParticleSystem>[]
                     { ParticlePresets.Sparks, ParticlePresets.Flame, ParticlePresets.Dust, ParticlePresets.Smoke, ParticlePresets.StarBurst })
                preset(new GameObject("Effect").AddComponent<ParticleSystem>());
        }), Frame).Load("T");
        host.Seconds(2);
        var systems = GameObject.FindObjectsOfType<ParticleSystem>();
        // A looping effect must have particles after two seconds; a one-shot effect may already be
        // over.
        Assert.All(systems, s => Assert.True(s.particleCount > 0 || !s.loop));

        Assert.Equal(0, SteadyAllocation.BytesOf(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                host.Frame();
                // Reading the particles is part of the measured work, so GetParticle must not
                // allocate either.
                foreach (var s in systems)
                    for (var p = 0; p < s.particleCount; p++) _ = s.GetParticle(p);
            }
        }));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // built hidden and first shown mid-play, as a prop's fire is
    public void An_idle_effect_allocates_nothing_for_its_first_puff(bool builtHidden)
    {
        ParticleSystem second = null!;
        var (host, first) = SceneWith(s =>
        {
            s.playOnAwake = false;
            s.burstCount = 30;
            // The clone is made after the settings above, so it carries the same burst of 30.
            // Hiding it during the build means it has not been active in any frame before the
            // measurement.
            second = EngineObject.Instantiate(s.gameObject).GetComponent<ParticleSystem>()!;
            if (builtHidden) second.gameObject.SetActive(false);
        });
        using (host)
        {
            // The first one warms the code paths; the second is the one measured.
            first.Play();
            host.Frames(5);
            var before = GC.GetAllocatedBytesForCurrentThread();
            // Activation is measured along with Play and the first frames, so buffers the effect
            // needs must exist before it is first shown. For the clone that was not hidden this
            // call changes nothing.
            second.gameObject.SetActive(true);
            second.Play();
            host.Frames(5);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.Equal(30, second.particleCount);
        }
    }
}
