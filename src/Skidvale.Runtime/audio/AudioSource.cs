using Skidvale.Runtime.Scene;

namespace Skidvale.Runtime.Audio;

/// <summary>
/// A channel that plays one clip at a time with loop, pitch and volume, through a mixer group, plus overlapping
/// one-shots. It plays only while its object is active: becoming inactive stops it. Playback advances with the
/// output device once one mixes the world (<see cref="AudioSystem.Mix"/>), else with the real frame time.
/// </summary>
public partial class AudioSource : Component
{
    /// <summary>One-shots that can overlap on one source; a further one replaces the oldest.</summary>
    public const int MaxOneShots = 8;

    private AudioClip? clip;
    private float volume = 1f, pitch = 1f;
    private AudioVoice main;
    // A clip cut off while sounding fades out over one mixed block instead of stopping dead (a click).
    private AudioVoice cut;
    private bool cutLoop;
    private readonly AudioVoice[] oneShots = new AudioVoice[MaxOneShots];
    private int nextOneShot;
    private bool paused;
    private AudioSystem? system;
    internal float currentGain = -1f;

    /// <summary>Setting a different clip stops the one that was playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            clip = value;
            CutMain();
            paused = false;
        }
    }

    public bool Loop { get; set; }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Playback rate: 1 is normal, 0.5 an octave down. 0..4.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsFinite(value) ? Math.Clamp(value, 0f, 4f) : 1f;
    }

    /// <summary>Silences the source while it keeps playing.</summary>
    public bool Mute { get; set; }

    public MixerGroup? OutputGroup { get; set; }

    /// <summary>True while the clip or a one-shot sounds; false when stopped, finished or paused.</summary>
    public bool IsPlaying => !paused && HasVoices;

    public bool IsPaused => paused && HasVoices;

    /// <summary>Seconds into the clip (at normal pitch).</summary>
    public float PlaybackTime
    {
        get => main.Active && clip != null ? (float)(main.Position / clip.SampleRate) : 0f;
        set
        {
            if (!main.Active || clip == null) return;
            var frames = (double)value * clip.SampleRate;
            main.Position = Math.Clamp(double.IsFinite(frames) ? frames : 0, 0, clip.FrameCount - 1);
        }
    }

    /// <summary>Whether the mixer has anything to render for this source in the next block.</summary>
    internal bool NeedsRender => !paused && (cut.Active || HasVoices);

    private void CutMain()
    {
        if (main.Active && !paused && system is { IsDriven: true } && currentGain > 0f)
        {
            cut = main;
            cutLoop = Loop;
        }
        main.Clear();
    }

    internal bool HasVoices
    {
        get
        {
            if (main.Active) return true;
            for (var i = 0; i < oneShots.Length; i++) if (oneShots[i].Active) return true;
            return false;
        }
    }

    /// <summary>Plays the clip from its start, cutting off what was playing. Does nothing on an inactive source.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled || clip == null) { CutMain(); return; }
        if (!HasVoices) currentGain = -1f;
        CutMain();
        paused = false;
        main.Start(clip, 1f);
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        CutMain();
        for (var i = 0; i < oneShots.Length; i++) oneShots[i].Clear();
        paused = false;
    }

    public void Pause()
    {
        if (HasVoices) paused = true;
    }

    public void UnPause() => paused = false;

    /// <summary>Plays a clip once over whatever this source plays, at its volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? shot, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled || shot == null || shot.FrameCount == 0) return;
        if (!float.IsFinite(volumeScale) || volumeScale <= 0f) return;
        if (!HasVoices) currentGain = -1f;
        paused = false;
        oneShots[nextOneShot].Start(shot, volumeScale);
        nextOneShot = (nextOneShot + 1) % oneShots.Length;
    }

    internal override void OnRegister()
    {
        system = AudioSystem.Of(World);
        system.Add(this);
    }

    internal override void OnUnregister()
    {
        Stop();
        system?.Remove(this);
        system = null;
    }

    protected internal override void Update()
    {
        // Without a device the cursor still moves, so one-shots end and loops wrap as they would when heard.
        if (system == null || system.IsDriven || paused || system.IsHeldByApplicationPause) return;
        Advance(Time.UnscaledDeltaTime);
    }

    internal void Advance(double seconds)
    {
        cut.Clear();
        if (clip != null && main.Active) main.Skip(seconds * clip.SampleRate * pitch, Loop);
        for (var i = 0; i < oneShots.Length; i++)
        {
            ref var v = ref oneShots[i];
            if (v.Active) v.Skip(seconds * v.Clip!.SampleRate * pitch, false);
        }
    }

    internal void Render(float[] dst, int frames, int sampleRate)
    {
        var target = Mute ? 0f : volume;
        var from = currentGain < 0f ? target : currentGain;
        currentGain = target;
        if (cut.Active)
        {
            cut.Render(dst, frames, (double)cut.Clip!.SampleRate / sampleRate * pitch, cutLoop, from, 0f);
            cut.Clear();
        }
        if (main.Active)
            main.Render(dst, frames, (double)main.Clip!.SampleRate / sampleRate * pitch, Loop, from, target);
        for (var i = 0; i < oneShots.Length; i++)
        {
            ref var v = ref oneShots[i];
            if (v.Active) v.Render(dst, frames, (double)v.Clip!.SampleRate / sampleRate * pitch, false, from, target);
        }
    }
}
