/*
 * Moves the van between its driving states and plays the sounds and particle effects that go with
 * each change. Touch handlers, run start and the crash go through ChangeState, which runs
 * EnterEffects, records the state and hands the matching shared state object to StateMachine.
 * RorurNumber must be set before PrepareSounds runs, as Awake does, because the bonus clip names
 * and IsBonusVan both derive from it.
 */
using System.Collections;
using Skidvale.Data;
using Skidvale.Run;
using Skidvale.Runtime.Tasks;
using Skidvale.Ui.Audio;

namespace Skidvale.Cars;

public sealed partial class Car
{
    /// <summary>Van numbers above this are the bonus vans with their own drift voice.</summary>
    public const int LastOrdinaryVan = 40;

    private static readonly string[] driftClips = ["ad_rorur_drift_1", "ad_rorur_drift_2", "ad_rorur_drift_3"];
    private static readonly string[] crashClips = ["ad_rorur_crash_1", "ad_rorur_crash_2", "ad_rorur_crash_3"];
    private static readonly WaitSeconds noWait = new(0f);
    private string[] vipDriftClips = [];

    private void PrepareSounds()
    {
        // Built once so a drift does not build names.
        var vip = RorurNumber - LastOrdinaryVan;
        // Van 41 gives vip 1 and so "ad_rorur_vip1_drift_1" to "_3"; vans up to 40 get an empty
        // array, which must not be indexed.
        vipDriftClips = vip > 0
            ? ["ad_rorur_vip" + vip + "_drift_1", "ad_rorur_vip" + vip + "_drift_2", "ad_rorur_vip" + vip + "_drift_3"]
            : [];
    }

    private bool IsBonusVan => RorurNumber > LastOrdinaryVan;

    /// <summary>Switches the state machine with the sounds and effects of the new state; refused while no run is on.</summary>
    public void ChangeState(CarState state)
    {
        if (!InGameManager.IsPlaying) return;
        // Compared before showCarState is overwritten, so asking for the current state again
        // replays no effects, though StateMachine is still called.
        if (state != showCarState) EnterEffects(state);
        showCarState = state;
        // The enum value is the index, so CarState and stateArr must keep the same order.
        StateMachine.ChangeState(stateArr[(int)state]);
    }

    private void EnterEffects(CarState state)
    {
        switch (state)
        {
            case CarState.MoveForward:
                StartTask(StopDustNextFrame());
                break;
            case CarState.Drift:
            {
                CarFx.SetActiveAllFx(CarFx.fxSmokeDustList, true);
                // The upper bound of Next is exclusive, giving 1 to 3; the same number picks the
                // ordinary and bonus clips, so their variants match.
                driftAudioNumber = RandomArray.Source.Next(1, 4);
                var audio = AudioManager.Instance;
                audio.AdjustPitch(AudioType.SoundEffect_One, 1f, 0.9f, 0.5f);
                audio.Play(AudioType.SoundEffect_Two, driftClips[driftAudioNumber - 1], false);
                if (IsBonusVan) audio.Play(AudioType.SoundEffect_Three, vipDriftClips[driftAudioNumber - 1], false);
                break;
            }
            case CarState.DriftCorrection:
            {
                var audio = AudioManager.Instance;
                audio.AdjustPitch(AudioType.SoundEffect_One, 0.9f, 1f, 0.3f);
                audio.Stop(AudioType.SoundEffect_Two);
                if (IsBonusVan) audio.Stop(AudioType.SoundEffect_Three);
                break;
            }
            case CarState.Dead:
                CarFx.StopFxSmokeBase();
                CarFx.StopFxSmokeDust();
                CarFx.StopFxSmokeFire();
                CarFx.StopFxWindBase();
                CarFx.StopFxHeadLightBase();
                break;
        }
    }

    private IEnumerator StopDustNextFrame()
    {
        yield return noWait;
        CarFx.StopFxSmokeDust();
    }

    /// <summary>The name of the drift clip the bonus van plays with variant <paramref name="n"/> (1 to 3).</summary>
    public string BonusDriftClip(int n) => vipDriftClips.Length > 0 ? vipDriftClips[n - 1] : "";

    /// <summary>
    /// Takes 1 to 3; any other number throws.
    /// </summary>
    internal static string CrashClip(int n) => crashClips[n - 1];
}
