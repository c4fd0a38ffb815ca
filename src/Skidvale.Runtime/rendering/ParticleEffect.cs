using System.Numerics;
using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Rendering;

/// <summary>
/// A particle emitter simulated on game time after the frame's movement (late frame step). Seeded, so the same
/// seed and frame times give the same particles. Particle storage is allocated once (<see cref="MaxParticles"/>).
/// Plays when it becomes active if <see cref="PlayOnAwake"/>; becoming inactive stops and clears it.
/// </summary>
public sealed partial class ParticleEffect : Component, ISlotted
{
    public const float Gravity = 9.81f;

    private Particle[] particles = new Particle[1000];
    private int count;
    private int[] burstsFired = new int[4];
    private XorShift32 rng = new(1);
    private uint seed = 1;
    private double cycleTime; // double: long runs of small frame times must not drift the rate
    private float delayLeft;
    private int emittedThisCycle;
    private bool playing, emitting;
    private RenderRegistry? registry;

    int ISlotted.Slot { get; set; } = -1;

    // Main module.
    /// <summary>Length of one cycle in seconds.</summary>
    public float Duration { get; set; } = 5f;
    public bool Loop { get; set; } = true;
    public bool PlayOnAwake { get; set; } = true;
    public float StartDelay { get; set; }
    public MinMaxFloat StartLifetime { get; set; } = 2f;
    public MinMaxFloat StartSpeed { get; set; } = 2f;
    public MinMaxFloat StartSize { get; set; } = 0.5f;
    /// <summary>Start rotation in degrees.</summary>
    public MinMaxFloat StartRotation { get; set; } = 0f;
    /// <summary>Spin in degrees per second.</summary>
    public MinMaxFloat AngularVelocity { get; set; } = 0f;
    public Color StartColor { get; set; } = Color.White;
    /// <summary>When set, each particle's colour is drawn between <see cref="StartColor"/> and this.</summary>
    public Color? StartColorMax { get; set; }
    /// <summary>Multiplies world gravity (9.81 down).</summary>
    public float GravityModifier { get; set; }
    /// <summary>Fraction of speed lost per second.</summary>
    public float Drag { get; set; }
    public SimulationSpace SimulationSpace { get; set; } = SimulationSpace.Local;
    /// <summary>Run on real time (interface effects that play during a pause).</summary>
    public bool UseUnscaledTime { get; set; }

    // Emission and shape.
    public float RateOverTime { get; set; } = 10f;
    public List<ParticleBurst> Bursts { get; } = new();
    public ParticleShape Shape { get; } = new();

    // Over lifetime.
    /// <summary>Size multiplier over the particle's life (0..1); null keeps the start size.</summary>
    public FloatCurve? SizeOverLifetime { get; set; }
    /// <summary>Colour multiplier over the particle's life; null keeps the start colour.</summary>
    public Gradient? ColorOverLifetime { get; set; }

    // Drawing.
    /// <summary>Added onto the picture (fire, sparks, glows) instead of blended.</summary>
    public bool Additive { get; set; }
    /// <summary>Above 0: particles stretch along their motion by speed × this (streaks).</summary>
    public float StretchFactor { get; set; }

    public int MaxParticles
    {
        get => particles.Length;
        set
        {
            value = Math.Max(1, value);
            if (value == particles.Length) return;
            Array.Resize(ref particles, value);
            count = Math.Min(count, value);
        }
    }

    public uint Seed
    {
        get => seed;
        set { seed = value; rng = new XorShift32(value); }
    }

    /// <summary>Between <see cref="Play"/> and <see cref="Stop"/>, or until a one-shot has finished and its particles died.</summary>
    public bool IsPlaying => playing;

    public bool IsEmitting => emitting;

    /// <summary>Playing or still showing particles.</summary>
    public bool IsAlive => playing || count > 0;

    public int ParticleCount => count;

    public ReadOnlySpan<Particle> Particles => new(particles, 0, count);

    /// <summary>Seconds into the current cycle.</summary>
    public float CycleTime => (float)cycleTime;

    public void Play()
    {
        if (playing) return;
        playing = true;
        emitting = true;
        cycleTime = 0f;
        delayLeft = StartDelay;
        emittedThisCycle = 0;
        ResetBursts();
    }

    /// <summary>Stops emitting; live particles play out unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        playing = false;
        emitting = false;
        if (clear) count = 0;
    }

    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="n"/> particles now, playing or not.</summary>
    public void Emit(int n)
    {
        PrepareFrameSpace(out var scale);
        for (var i = 0; i < n; i++) Spawn(scale);
    }

    /// <summary>Advances the effect by <paramref name="dt"/> seconds (the frame loop does this itself).</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f || (!playing && count == 0)) return;
        PrepareFrameSpace(out var scale);
        Age(dt, scale);
        if (emitting) Emission(dt, scale);
        if (playing && !emitting && count == 0) playing = false;
    }

    protected internal override void LateUpdate() => Simulate(UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop(clear: true);

    internal override void OnRegister()
    {
        registry = RenderRegistry.For(World);
        registry.Add(this);
    }

    internal override void OnUnregister() => registry?.Remove(this);

    public override string ToString() => $"ParticleEffect({(owner != null ? Name : "?")}, {count} live)";
}
