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
        if (laneDirection == Vector3.Zero) SetStartLane(Rigidbody.Position);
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
        SetStartLane(StartPosition);
    }

    /// <summary>The van enters (true) or leaves (false) a level-up stretch.</summary>
    public void RoadLevelUp(bool _onBegin)
    {
        if (_onBegin)
        {
            // A drift still swinging out of the last corner (its exit can reach the stretch's first checker) is left
            // to finish: cut off, it would leave the van crooked on a straight it cannot steer on.
            if (showCarState is not (CarState.Drift or CarState.DriftCorrection)) ChangeState(CarState.MoveForward);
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
