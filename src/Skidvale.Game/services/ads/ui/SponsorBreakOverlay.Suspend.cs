using Skidvale.Core;
using Skidvale.Runtime.Audio;
using Skidvale.Ui.Audio;

namespace Skidvale.Services.Ads.Ui;

public sealed partial class SponsorBreakOverlay
{
    // A video on a phone takes the whole app away: the game stands still under it and its music stops.
    // The break does the same, so a countdown or a run below cannot move on while the player watches.
    private bool stoppedTime;
    private readonly List<AudioSource> pausedLoops = new(5);

    private void SuspendGame()
    {
        // A game already stopped (pause screen, tutorial) stays as its owner left it.
        if (World.Clock.TimeScale > 0f)
        {
            SetTimeStopped(true);
            stoppedTime = true;
        }
        if (AudioManager.Existing is not { } audio) return;
        // Loops (music, engine) wait for the break; short effects such as the button click play out.
        PauseLoop(audio.backgroundMusic);
        PauseLoop(audio.soundEffect_One);
        PauseLoop(audio.soundEffect_Two);
        PauseLoop(audio.soundEffect_Three);
        PauseLoop(audio.soundEffect_Four);
    }

    private void ResumeGame()
    {
        if (stoppedTime && World.Clock.TimeScale == 0f) SetTimeStopped(false);
        stoppedTime = false;
        foreach (var source in pausedLoops)
            if (!source.IsDestroyed) source.UnPause();
        pausedLoops.Clear();
    }

    private void SetTimeStopped(bool stopped)
    {
        if (GameManager.Existing?.TimeManager is { } time) time.SetPause(stopped);
        else World.Clock.TimeScale = stopped ? 0f : 1f;
    }

    private void PauseLoop(AudioSource? source)
    {
        if (source is not { IsPlaying: true, Loop: true }) return;
        source.Pause();
        pausedLoops.Add(source);
    }
}
