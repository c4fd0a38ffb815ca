using System.Numerics;
using Skidvale.Core;
using Skidvale.Data;
using Skidvale.Run;
using Skidvale.Ui.Audio;

namespace Skidvale.Cars;

public sealed partial class Car
{
    /// <summary>Run start: gravity on and drive.</summary>
    public void Play()
    {
        Rigidbody.UseGravity = true;
        ChangeState(CarState.MoveForward);
    }

    /// <summary>Continue: back to the start of the fresh road. The van stays dead until the next run start.</summary>
    public void ReSet()
    {
        ChangeState(CarState.Idle);
        Rigidbody.IsKinematic = true;
        Transform.Rotation = Quaternion.Identity;
        Transform.Position = StartPosition;
        Rigidbody.IsKinematic = false;
    }

    /// <summary>The van enters (true) or leaves (false) a level-up stretch.</summary>
    public void RoadLevelUp(bool _onBegin)
    {
        if (_onBegin)
        {
            // The stretch is straight and cannot be steered on: a drift still swinging out of the last corner is
            // straightened as if released; cutting it off would leave the van crooked and send it off the road.
            ChangeState(showCarState is CarState.Drift or CarState.DriftCorrection ? CarState.DriftCorrection : CarState.MoveForward);
            isDelayInLvUp = true;
            delayTimerInLvUp = 0f;
            if (CarData != null) CarData.Speed = 1f;
            CarFx.PlayFxWindBase();
            CarFx.StopFxSmokeBase();
            CarFx.PlayFxSmokeFire();
        }
        else
        {
            CarFx.StopFxWindBase();
            CarFx.PlayFxSmokeBase();
            CarFx.StopFxSmokeFire();
            CarData?.InitCarData(InGameManager.RoadLevel);
        }
    }

    /// <summary>The van touched the dead zone: the crash that ends the run, or a further impact of the wreck.</summary>
    public void Dead()
    {
        var audio = AudioManager.Instance;
        if (InGameManager.IsPlaying)
        {
            audio.Play(AudioType.SoundEffect_One, "ad_rorur_crash_init", false);
            if (GameManager.Instance.AcceptVibration) Vibrate?.Invoke();
            ChangeState(CarState.Dead);
            InGameManager.DoGameOver();
            return;
        }
        audio.Play(AudioType.SoundEffect_One, CrashClip(RandomArray.Source.Next(1, 4)), false);
        WheelController?.Wreck();
        InGameManager.DoCarWreck();
    }

    /// <summary>Shakes the device for the crash; hosts with a rumble connect it.</summary>
    public static Action? Vibrate;
}
