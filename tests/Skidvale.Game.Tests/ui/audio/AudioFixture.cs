using Skidvale.Content.Sound;
using Skidvale.Core;
using Skidvale.Game.Tests.Profile;
using Skidvale.Runtime.Audio;
using Skidvale.Runtime.Hosting;
using Skidvale.Runtime.Platform;
using Skidvale.Runtime.Scene;
using Skidvale.Ui.Audio;

namespace Skidvale.Game.Tests.Ui.Audio;

/// <summary>A world with a game manager holding a few test clips and the game's mixer groups, over a fresh settings store.</summary>
internal sealed class AudioFixture : IDisposable
{
    private readonly ProfileFolder folder = new();

    public AudioFixture(Action<SettingsStore>? settings = null)
    {
        settings?.Invoke(SettingsStore.Current);
        Host = new HeadlessHost(0.05f);
        Game = new SceneObject(Host.World, "Game Manager").AddComponent<GameManager>(g =>
        {
            g.resourcesCaching.audioClipArray.AddRange([Tone("one", 2f), Tone("two", 2f), Tone("short", 0.2f)]);
            g.resourcesCaching.audioMixerGroupArray.AddRange(MixerGroups.Create());
        });
    }

    public HeadlessHost Host { get; }

    public GameManager Game { get; }

    public AudioManager Audio => AudioManager.Instance;

    public static AudioClip Tone(string name, float seconds, float hz = 100f, int rate = 48000)
    {
        var s = new float[(int)(seconds * rate)];
        for (var i = 0; i < s.Length; i++) s[i] = 0.5f * MathF.Sin(2f * MathF.PI * hz * i / rate);
        return new AudioClip(name, s, rate);
    }

    /// <summary>Mixes this many seconds of the world and answers the RMS level of the last half.</summary>
    public double Listen(float seconds)
    {
        var frames = (int)(seconds * 48000);
        var buf = new float[frames * 2];
        AudioSystem.Of(Host.World).Mix(buf, frames, 48000);
        double sum = 0;
        for (var i = frames; i < buf.Length; i++) sum += buf[i] * buf[i];
        return Math.Sqrt(sum / frames);
    }

    public void Dispose() => folder.Dispose();
}
