/*
 * Advances an effect's particles by one step and creates new ones. Simulate calls
 * PrepareFrameSpace first, because Age reads the gravity stored there, then Age, then Emission
 * while emitting. Ageing comes first, so newborn particles are not moved in the step that creates
 * them. Emission and Emit both create particles through Spawn. Live particles fill the first count
 * slots of the array, in no lasting order.
 */
using System.Numerics;
using Skidvale.Runtime.Maths;

namespace Skidvale.Runtime.Rendering;

public sealed partial class ParticleEffect
{
    private Vector3 frameGravity;
    private float frameScale = 1f;

    /// <summary>Uniform scale of the effect's object (the mean of its lossy scale).</summary>
    public float UniformScale
    {
        get
        {
            // Absolute values keep a mirrored axis from cancelling the others: (-2, 2, 2) gives 2,
            // not 0.67.
            var s = Transform.LossyScale;
            return (MathF.Abs(s.X) + MathF.Abs(s.Y) + MathF.Abs(s.Z)) / 3f;
        }
    }

    /// <summary>Matrix from particle space to the world (identity when simulating in world space).</summary>
    public Matrix4x4 ParticleToWorld => SimulationSpace == SimulationSpace.World ? Matrix4x4.Identity : Transform.LocalToWorldMatrix;

    /// <summary>Drawn size of a particle in world units.</summary>
    public float SizeOf(in Particle p)
    {
        // Local particles get the object's scale here, at reading time; world particles had it
        // multiplied into StartSize at birth, so scaling them again would count it twice.
        var s = p.StartSize * (SizeOverLifetime?.Evaluate(p.NormalizedAge) ?? 1f);
        return SimulationSpace == SimulationSpace.Local ? s * frameScale : s;
    }

    public Color ColorOf(in Particle p) =>
        ColorOverLifetime == null ? p.StartColor : p.StartColor * ColorOverLifetime.Evaluate(p.NormalizedAge);

    private void PrepareFrameSpace(out float scale)
    {
        scale = UniformScale;
        frameScale = scale;
        // Local velocities are scaled again by the object's matrix, so local gravity is divided by
        // the scale: at scale 2, 9.81 becomes 4.905 and still looks like 9.81 in the world.
        var g = new Vector3(0f, -Gravity * GravityModifier, 0f);
        frameGravity = SimulationSpace == SimulationSpace.World || g == Vector3.Zero
            ? g
            : Transform.InverseTransformDirection(g) / MathF.Max(scale, 1e-6f);
    }

    private void Age(float dt, float scale)
    {
        // Clamped at 0 so a long step stops a particle instead of reversing it: Drag 2 gives 0.8
        // for 0.1 s and 0 for 0.6 s.
        var damping = Drag > 0f ? MathF.Max(0f, 1f - Drag * dt) : 1f;
        var i = 0;
        while (i < count)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // The last live particle fills the gap and i stays put, because the moved particle
                // has not been aged yet.
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity = (p.Velocity + frameGravity * dt) * damping;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            i++;
        }
    }

    private void Emission(float dt, float scale)
    {
        if (delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft > 0f) return;
            // The part of the step left after the delay counts as emission time: 0.1 s of delay
            // and a 0.25 s step leave 0.15 s.
            dt = -delayLeft;
            delayLeft = 0f;
        }
        // The floor keeps each wrap below subtracting a positive time, so the loop ends even with
        // a Duration of 0.
        var duration = MathF.Max(Duration, 1e-3f);
        cycleTime += dt;
        while (true)
        {
            // Capped at the cycle's end so a step that crosses it first finishes the old cycle.
            // With Duration 5 and rate 10, a cycleTime of 5.2 brings the old cycle to 50
            // particles, then wraps to 0.2 and emits 2.
            var inCycle = Math.Min(cycleTime, duration);
            EmitBursts(inCycle, scale);
            // Counting from the cycle's start keeps the rate exact whatever the frame times.
            var due = (int)Math.Floor(inCycle * RateOverTime + 1e-6);
            for (; emittedThisCycle < due; emittedThisCycle++) Spawn(scale);
            if (cycleTime < duration) break;
            if (!Loop)
            {
                // Only emission ends here; Simulate clears playing once the last particle has
                // died.
                emitting = false;
                cycleTime = duration;
                break;
            }
            cycleTime -= duration;
            emittedThisCycle = 0;
            ResetBursts();
        }
    }

    private void EmitBursts(double inCycle, float scale)
    {
        if (burstsFired.Length < Bursts.Count) burstsFired = new int[Bursts.Count];
        for (var b = 0; b < Bursts.Count; b++)
        {
            var burst = Bursts[b];
            var cycles = Math.Max(1, burst.Cycles);
            // Time 1, Cycles 3 and Interval 0.5 fire at 1, 1.5 and 2 s; with Interval 0 the
            // repeats all fire together.
            while (burstsFired[b] < cycles && burst.Time + burstsFired[b] * burst.Interval <= inCycle + 1e-5)
            {
                for (var k = 0; k < burst.Count; k++) Spawn(scale);
                burstsFired[b]++;
            }
        }
    }

    private void ResetBursts()
    {
        if (burstsFired.Length < Bursts.Count) burstsFired = new int[Bursts.Count];
        Array.Clear(burstsFired);
    }

    private void Spawn(float scale)
    {
        // A full array drops the particle; callers still count it, so it is not made up later.
        if (count >= particles.Length) return;
        Shape.Sample(ref rng, out var pos, out var dir);
        ref var p = ref particles[count++];
        // The order of random draws from here on is part of what a seed reproduces; reordering
        // them changes seeded effects.
        var speed = StartSpeed.Lerp(rng.NextFloat());
        if (SimulationSpace == SimulationSpace.World)
        {
            p.Position = Transform.TransformPoint(pos);
            p.Velocity = Transform.TransformDirection(dir) * (speed * scale);
            p.StartSize = StartSize.Lerp(rng.NextFloat()) * scale;
        }
        else
        {
            p.Position = pos;
            p.Velocity = dir * speed;
            p.StartSize = StartSize.Lerp(rng.NextFloat());
        }
        p.Age = 0f;
        p.Lifetime = MathF.Max(StartLifetime.Lerp(rng.NextFloat()), 1e-3f);
        p.Rotation = StartRotation.Lerp(rng.NextFloat());
        p.AngularVelocity = AngularVelocity.Lerp(rng.NextFloat());
        p.StartColor = StartColorMax is Color max ? Color.LerpUnclamped(StartColor, max, rng.NextFloat()) : StartColor;
    }
}
