using System.Runtime.CompilerServices;
using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Audio;

/// <summary>
/// The software mixer of one world: every active source, through its mixer group chain, into an interleaved
/// stereo buffer. Deterministic and allocation-free once its buffers have grown to the block size.
/// Call <see cref="Mix"/> from the thread that runs the world's frames.
/// </summary>
public sealed class AudioSystem
{
    private static readonly ConditionalWeakTable<World, AudioSystem> systems = new();

    private readonly World world;
    private readonly List<AudioSource> sources = new();
    private readonly List<MixerGroup> groups = new();
    private float[] master = Array.Empty<float>();
    private int stamp;
    private float masterVolume = 1f, masterGain = -1f;

    private AudioSystem(World world) => this.world = world;

    /// <summary>The mixer of a world, made on first use.</summary>
    public static AudioSystem Of(World world) => systems.GetValue(world, static w => new AudioSystem(w));

    /// <summary>Sources that are active in the world, playing or not.</summary>
    public IReadOnlyList<AudioSource> Sources => sources;

    /// <summary>0..1 on the final output.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>When true (the default) the output fades to silence and playback holds while the application is paused.</summary>
    public bool FollowApplicationPause { get; set; } = true;

    /// <summary>True once an output has called <see cref="Mix"/>: from then on the mixer moves playback time.</summary>
    public bool IsDriven { get; private set; }

    internal bool IsHeldByApplicationPause => FollowApplicationPause && world.ApplicationPaused;

    internal void Add(AudioSource s)
    {
        if (!sources.Contains(s)) sources.Add(s);
    }

    internal void Remove(AudioSource s) => sources.Remove(s);

    /// <summary>
    /// Fills <paramref name="frames"/> stereo frames of <paramref name="interleavedStereo"/> at
    /// <paramref name="sampleRate"/> with every playing source, then soft-clips the sum.
    /// </summary>
    public void Mix(float[] interleavedStereo, int frames, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(interleavedStereo);
        if (frames < 0 || interleavedStereo.Length < frames * 2) throw new ArgumentOutOfRangeException(nameof(frames));
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        IsDriven = true;
        Array.Clear(interleavedStereo, 0, frames * 2);
        if (frames == 0) return;

        var targetMaster = IsHeldByApplicationPause ? 0f : masterVolume;
        var fromMaster = masterGain < 0f ? targetMaster : masterGain;
        masterGain = targetMaster;
        if (fromMaster == 0f && targetMaster == 0f) return; // held: nothing advances

        Grow(ref master, frames);
        Array.Clear(master, 0, frames * 2);
        stamp++;
        groups.Clear();
        var maxDepth = 0;
        for (var i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            if (!s.NeedsRender) continue;
            var dst = master;
            if (s.OutputGroup is { } g)
            {
                maxDepth = Math.Max(maxDepth, Touch(g, frames, sampleRate));
                dst = g.buffer;
            }
            s.Render(dst, frames, sampleRate);
        }

        // Children before parents, so each bus is complete before it is filtered.
        for (var d = maxDepth; d >= 0; d--)
        {
            for (var i = 0; i < groups.Count; i++)
            {
                var g = groups[i];
                if (g.depth != d) continue;
                g.filter.Configure(g.HighPassCutoff, sampleRate);
                g.filter.Process(g.buffer, frames);
                var from = g.currentGain < 0f ? g.Volume : g.currentGain;
                g.currentGain = g.Volume;
                AddRamped(g.buffer, g.Parent?.buffer ?? master, frames, from, g.Volume);
            }
        }

        var gain = fromMaster;
        var dg = (targetMaster - fromMaster) / frames;
        for (var i = 0; i < frames; i++)
        {
            interleavedStereo[2 * i] = SoftClip(master[2 * i] * gain);
            interleavedStereo[2 * i + 1] = SoftClip(master[2 * i + 1] * gain);
            gain += dg;
        }
    }

    // Marks a group and its parents as sounding in this block; answers the group's depth below the master.
    private int Touch(MixerGroup g, int frames, int sampleRate)
    {
        var depth = 0;
        for (var p = g.Parent; p != null; p = p.Parent) depth++;
        var d = depth;
        for (var x = g; x != null; x = x.Parent, d--)
        {
            if (x.mixStamp == stamp) continue;
            // A bus that was silent last block starts from rest, not from a stale filter state.
            if (x.mixStamp != stamp - 1) { x.filter.Reset(); x.currentGain = -1f; }
            x.mixStamp = stamp;
            x.depth = d;
            Grow(ref x.buffer, frames);
            Array.Clear(x.buffer, 0, frames * 2);
            x.filter.Configure(x.HighPassCutoff, sampleRate);
            groups.Add(x);
        }
        return depth;
    }

    private static void AddRamped(float[] src, float[] dst, int frames, float from, float to)
    {
        var g = from;
        var dg = (to - from) / frames;
        for (var i = 0; i < frames; i++)
        {
            dst[2 * i] += src[2 * i] * g;
            dst[2 * i + 1] += src[2 * i + 1] * g;
            g += dg;
        }
    }

    private static void Grow(ref float[] buffer, int frames)
    {
        if (buffer.Length < frames * 2) buffer = new float[frames * 2];
    }

    private const float Knee = 0.8f;

    /// <summary>Unity below the knee, then a smooth tanh shoulder that never reaches 1.</summary>
    public static float SoftClip(float x)
    {
        var a = MathF.Abs(x);
        if (a <= Knee) return x;
        var y = Knee + (1f - Knee) * MathF.Tanh((a - Knee) / (1f - Knee));
        return x < 0f ? -y : y;
    }
}
