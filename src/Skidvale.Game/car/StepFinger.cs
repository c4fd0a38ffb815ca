using Skidvale.Run;
using Skidvale.Runtime.Scene;

namespace Skidvale.Cars;

/// <summary>
/// A self-playing finger that decides once per physics step, just before the van moves, with what the last step
/// left: at a low frame rate several steps share one frame, and a finger read per frame would let go several steps
/// late. It follows the scene's van, picking up one placed after it on the next frame.
/// </summary>
public abstract class StepFinger : Component
{
    public Car? car;
    private Action? decide;

    /// <summary>The van whose steps the finger is deciding on, or null.</summary>
    protected Car? Stepping { get; private set; }

    protected override void OnEnable()
    {
        InGameManager.OnGameStart += NewRun;
        Follow(car ??= World.FindObjectOfType<Car>());
    }

    protected override void OnDisable()
    {
        InGameManager.OnGameStart -= NewRun;
        Follow(null);
    }

    protected override void Update()
    {
        if (Stepping == null && (car ??= World.FindObjectOfType<Car>()) != null) Follow(car);
    }

    private void Follow(Car? van)
    {
        if (Stepping != null) Stepping.BeforeStep -= decide;
        Stepping = van;
        if (van != null) van.BeforeStep += decide ??= Decide;
    }

    /// <summary>A run starts (also after a continue, on a fresh road from the pool).</summary>
    protected abstract void NewRun();

    /// <summary>One decision, before the van's physics step.</summary>
    protected abstract void Decide();
}
