namespace Skidvale.Cars;

public sealed partial class Car
{
    /// <summary>Finger down: drift when the van is in a corner's zone.</summary>
    public void OnDriftStart()
    {
        if (Target != null) ChangeState(CarState.Drift);
    }

    /// <summary>Every frame the finger is down: a finger held into a corner's zone starts the drift there.</summary>
    public void OnTouching()
    {
        if (Target != null && !IsDrifting) ChangeState(CarState.Drift);
    }

    /// <summary>Finger up: straighten out.</summary>
    public void OnDriftEnd()
    {
        if (IsDrifting) ChangeState(CarState.DriftCorrection);
    }

    /// <summary>The tutorial's finger down: drift and let the lesson run on.</summary>
    public void OnTutDriftStart()
    {
        if (Target == null) return;
        ChangeState(CarState.Drift);
        TutorialSetPause?.Invoke(false);
    }

    /// <summary>The tutorial's finger up: inside the zone the lesson pauses and the drift goes on.</summary>
    public void OnTutDriftEnd()
    {
        if (!IsDrifting) return;
        if (Target == null) ChangeState(CarState.DriftCorrection);
        else TutorialSetPause?.Invoke(true);
    }
}
