using Skidvale.Runtime.Maths;
using Skidvale.Runtime.Audio;

namespace Skidvale.Content.Sound;

/// <summary>Tyre skids: a wandering squeal with its overtones, rubber hiss and road rumble, chattering as the grip slips.</summary>
internal static class TyreSounds
{
    public static AudioClip[] Build() =>
    [
        Skid("ad_rorur_drift_1", 1050f, 21),
        Skid("ad_rorur_drift_2", 1240f, 22),
        Skid("ad_rorur_drift_3", 920f, 23),
    ];

    private static AudioClip Skid(string name, float squealHz, uint seed)
    {
        var rate = SoundBank.SampleRate;
        const float length = 3f;
        var t = new Track(rate, length);
        var rng = new XorShift32(seed);
        var wander = new Svf(2.5f, 0.7f, rate);
        var chatter = new Svf(22f, 0.9f, rate);
        var hiss = new Svf(1900f, 1.3f, rate);
        var rumble = new Svf(240f, 0.7f, rate);
        double phase = 0;
        for (var i = 0; i < t.Length; i++)
        {
            var time = (float)i / rate;
            var w = wander.Process(rng.Signed()) * 18f;
            var c = chatter.Process(rng.Signed()) * 6f;
            // The tyre bites first, then the squeal climbs to its note.
            var hz = squealHz * (0.9f + 0.1f * (1f - MathF.Exp(-time / 0.12f))) * (1f + 0.035f * w + 0.007f * MathF.Sin(Osc.TwoPi * 6.5f * time));
            phase += hz / rate;
            var p = (float)(phase - Math.Floor(phase)) * Osc.TwoPi;
            var squeal = MathF.Sin(p) + 0.35f * MathF.Sin(2f * p + 0.3f) + 0.12f * MathF.Sin(3f * p + 1.1f);
            var noise = rng.Signed();
            hiss.Process(noise);
            rumble.Process(noise);
            var grip = Math.Clamp(0.75f + 0.3f * c, 0.3f, 1.1f);
            var v = 0.5f * squeal * grip + 0.45f * hiss.Band + 0.6f * rumble.Low;
            t.Data[i] = v * Dsp.Ar(time, 0.05f, length - 0.55f, 0.55f);
        }
        // Rubber, not a hiss: the top octave is taken off.
        Dsp.Filter(t.Data, FilterMode.Low, 7000f, 0.7f, rate);
        return ClipBuilder.OneShot(name, t, 0.65f);
    }
}
