using Raylib_cs;
using Skidvale.Runtime;
using Skidvale.Runtime.Audio;
using Skidvale.Runtime.Scene;

namespace Skidvale.Desktop.Audio;

/// <summary>
/// Plays a world's software mix on the sound device through one raylib stream, fed from the main thread.
/// <code>
/// var audio = DesktopAudio.TryOpen();   // null: no sound device, the game runs silent (one log line)
/// while (running) { world.Frame(dt); audio?.Update(world); draw(); }
/// audio?.Dispose();
/// </code>
/// The window is not needed for it; open it before or after.
/// </summary>
public sealed unsafe class DesktopAudio : IDisposable
{
    /// <summary>The stream's rate; the mixer and its filters run at it.</summary>
    public const int SampleRate = 48000;

    /// <summary>
    /// Frames per half of raylib's double buffer: about 43 ms, longer than a 30 fps frame, so one refill per
    /// frame keeps ahead of the device.
    /// </summary>
    public const int BlockFrames = 2048;

    private readonly float[] block = new float[BlockFrames * 2];
    private AudioStream stream;
    private bool disposed;

    private DesktopAudio(AudioStream stream) => this.stream = stream;

    /// <summary>Opens the device and the stream; answers null (and logs once) when there is no usable device.</summary>
    public static DesktopAudio? TryOpen()
    {
        // raylib's own warning and the sound libraries' error lines would bury the one line below.
        var ready = QuietProbe.Run(() =>
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.None);
            Raylib.InitAudioDevice();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            return Raylib.IsAudioDeviceReady();
        });
        if (!ready)
        {
            Log.Info("no sound device: running silent");
            return null;
        }
        Raylib.SetAudioStreamBufferSizeDefault(BlockFrames);
        var s = Raylib.LoadAudioStream(SampleRate, 32, 2);
        if (!Raylib.IsAudioStreamValid(s))
        {
            Log.Info("no sound device: running silent");
            Raylib.CloseAudioDevice();
            return null;
        }
        var audio = new DesktopAudio(s);
        // Start on silence in both halves; the first updates replace it with the mix.
        fixed (float* p = audio.block)
            for (var k = 0; k < 2 && Raylib.IsAudioStreamProcessed(s); k++) Raylib.UpdateAudioStream(s, p, BlockFrames);
        Raylib.PlayAudioStream(s);
        return audio;
    }

    /// <summary>Call once per frame on the main thread, after the world's frame: tops up the stream from the mixer.</summary>
    public void Update(World world)
    {
        if (disposed) return;
        var mixer = AudioSystem.Of(world);
        // After a long frame both halves may be free: fill each.
        for (var k = 0; k < 2 && Raylib.IsAudioStreamProcessed(stream); k++)
        {
            mixer.Mix(block, BlockFrames, SampleRate);
            fixed (float* p = block) Raylib.UpdateAudioStream(stream, p, BlockFrames);
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
