/*
 * Checks the particle simulation: emission, lifetimes, bursts, seeds, simulation spaces and curves
 * over life. An effect is attached to an object in a HeadlessHost, whose fixed frame time makes
 * the counts predictable, and the host is then stepped by frames or seconds. Most tests turn off
 * the steady rate and use bursts or Emit, so that they know how many particles to expect.
 */
using System.Numerics;
using Skidvale.Runtime.Hosting;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Rendering;
using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Tests.Rendering;

public class ParticleEffectTests
{
    /// <summary>
    /// The setup runs as the AddComponent callback, so the effect has its settings before the host
    /// steps a frame.
    /// </summary>
    private static ParticleEffect Make(HeadlessHost host, Action<ParticleEffect> setup)
    {
        var obj = new SceneObject(host.World, "fx");
        return obj.AddComponent(setup);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    [InlineData(0.033f)]
    public void Rate_over_time_emits_exactly_whatever_the_frame_time(float frame)
    {
        var host = new HeadlessHost(frame);
        // A lifetime of 10 s outlasts the 2 s run, so the live count equals the number emitted: 20
        // per second.
        var fx = Make(host, p => { p.RateOverTime = 20f; p.StartLifetime = 10f; p.Duration = 10f; });
        host.Seconds(1f);
        // Frame times are not exact fractions of a second: allow the one particle due at the edge.
        Assert.InRange(fx.ParticleCount, 20, 21);
        host.Seconds(1f);
        Assert.InRange(fx.ParticleCount, 40, 41);
    }

    [Fact]
    public void Particles_die_at_their_lifetime_and_a_one_shot_stops_playing()
    {
        var host = new HeadlessHost(0.01f);
        var fx = Make(host, p =>
        {
            p.RateOverTime = 0f;
            p.Loop = false;
            p.Duration = 0.5f;
            p.StartLifetime = 0.3f;
            p.Bursts.Add(new ParticleBurst(0f, 12));
            // Two cycles 0.1 s apart fire at 0.1 s and 0.2 s with 5 particles each, which adds 10
            // to the first 12.
            p.Bursts.Add(new ParticleBurst(0.1f, 5, Cycles: 2, Interval: 0.1f));
        });
        host.Frames(1);
        Assert.Equal(12, fx.ParticleCount);
        host.Frames(20);           // t = 0.21: both cycles of the second burst have fired
        Assert.Equal(22, fx.ParticleCount);
        host.Frames(15);           // t = 0.36: the first burst is past its 0.3 s life
        // The second burst's particles were born at about 0.1 s and 0.2 s and live 0.3 s, so all
        // 10 are still there at 0.36 s.
        Assert.Equal(10, fx.ParticleCount);
        Assert.True(fx.IsPlaying);
        // Now t = 0.76 s, past both the 0.5 s duration and the last particle's death.
        host.Frames(40);
        Assert.Equal(0, fx.ParticleCount);
        Assert.False(fx.IsPlaying);
        Assert.False(fx.IsAlive);
    }

    [Fact]
    public void Same_seed_gives_the_same_particles()
    {
        // Each run gets its own host, so nothing but the seed can make two runs differ.
        ParticleEffect Run(uint seed)
        {
            var host = new HeadlessHost();
            var fx = Make(host, p =>
            {
                p.Seed = seed;
                p.RateOverTime = 30f;
                // Ranges for speed and size and a spherical shape make the result draw on random
                // numbers; with fixed values any two seeds would look alike.
                p.StartSpeed = new MinMaxFloat(1f, 4f);
                p.StartSize = new MinMaxFloat(0.2f, 0.6f);
                p.Shape.Type = ParticleShapeType.Sphere;
                p.GravityModifier = 0.5f;
                p.SimulationSpace = SimulationSpace.World;
            });
            host.Seconds(0.7f);
            return fx;
        }
        var a = Run(7);
        var b = Run(7);
        var c = Run(8);
        Assert.Equal(a.ParticleCount, b.ParticleCount);
        for (var i = 0; i < a.ParticleCount; i++)
        {
            Assert.Equal(a.Particles[i].Position, b.Particles[i].Position);
            Assert.Equal(a.Particles[i].StartSize, b.Particles[i].StartSize);
        }
        Assert.NotEqual(a.Particles[0].Position, c.Particles[0].Position);
    }

    [Fact]
    public void World_space_particles_stay_behind_a_moving_emitter_and_local_ones_follow_it()
    {
        var host = new HeadlessHost();
        // No speed and, once the radius is 0, no spread: a particle starts exactly at the emitter,
        // so any later offset comes from the simulation space alone.
        var world = Make(host, p => { p.SimulationSpace = SimulationSpace.World; p.StartSpeed = 0f; p.RateOverTime = 0f; p.StartLifetime = 5f; });
        var local = Make(host, p => { p.SimulationSpace = SimulationSpace.Local; p.StartSpeed = 0f; p.RateOverTime = 0f; p.StartLifetime = 5f; p.Shape.Radius = 0f; });
        world.Shape.Radius = 0f;
        world.Emit(1);
        local.Emit(1);
        // The emitters move only after emission. The world particle must stay at x = 0, while the
        // local one moves along to 10.
        world.Transform.Position = new Vector3(10, 0, 0);
        local.Transform.Position = new Vector3(10, 0, 0);
        host.Frames(3);
        Assert.Equal(0f, world.Particles[0].Position.X, 4);
        // A local particle's stored position is relative to the emitter, so it has to go through
        // ParticleToWorld before it is compared.
        Assert.Equal(10f, Vector3.Transform(local.Particles[0].Position, local.ParticleToWorld).X, 4);
    }

    [Fact]
    public void Stop_cap_pause_and_deactivation()
    {
        var host = new HeadlessHost();
        var fx = Make(host, p => { p.RateOverTime = 1000f; p.MaxParticles = 50; p.StartLifetime = 10f; });
        // Half a second at 1000 per second would give 500 particles; the cap holds the count at
        // 50.
        host.Seconds(0.5f);
        Assert.Equal(50, fx.ParticleCount);

        fx.Stop();
        Assert.False(fx.IsPlaying);
        host.Frames(5);
        Assert.Equal(50, fx.ParticleCount); // stopped, not cleared: live ones play out

        var age = fx.Particles[0].Age;
        // With a time scale of 0 frames still run but no game time passes, so ages must not
        // change.
        host.World.Clock.TimeScale = 0f;
        host.Frames(5);
        Assert.Equal(age, fx.Particles[0].Age);
        host.World.Clock.TimeScale = 1f;

        // Deactivating clears the particles, unlike Stop. Activating again starts playback even
        // though the effect had been stopped before.
        fx.SceneObject.SetActive(false);
        Assert.Equal(0, fx.ParticleCount);
        fx.SceneObject.SetActive(true);
        Assert.True(fx.IsPlaying); // plays on becoming active
    }

    [Fact]
    public void Size_and_colour_follow_their_curves_over_life()
    {
        var host = new HeadlessHost(0.05f);
        var fx = Make(host, p =>
        {
            p.RateOverTime = 0f; p.StartLifetime = 1f; p.StartSize = 2f; p.StartColor = new Color(1, 0.5f, 0, 1);
            p.SizeOverLifetime = FloatCurve.Linear(1f, 0f);
            p.ColorOverLifetime = Gradient.FadeOut(Color.White);
        });
        fx.Emit(1);
        // Ten frames of 0.05 s make 0.5 s of a 1 s life, so the size is 2 x 0.5 = 1 and the alpha
        // 1 x 0.5 = 0.5.
        host.Frames(10); // half its life
        var p = fx.Particles[0];
        Assert.Equal(1f, fx.SizeOf(p), 3);
        Assert.Equal(0.5f, fx.ColorOf(p).A, 3);
        // Green stays at its starting 0.5, because the fade gradient is white and changes alpha
        // only.
        Assert.Equal(0.5f, fx.ColorOf(p).G, 3);
    }
}
