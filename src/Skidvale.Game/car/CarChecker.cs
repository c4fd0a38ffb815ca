/*
 * Switches only the box collider in answer to the static run events, so the component itself stays
 * enabled and subscribed after a game over and hears the next start.
 */
using Skidvale.Run;
using Skidvale.Runtime.Physics;
using Skidvale.Runtime.Scene;

namespace Skidvale.Cars;

/// <summary>The van's scenery volume ("CarChecker"): live from each run start to its game over.</summary>
public sealed class CarChecker : Component
{
    public const string TagName = "CarChecker";

    public BoxCollider? boxColl;

    /// <summary>
    /// A collider assigned beforehand is kept; if none is found either, both handlers do nothing.
    /// </summary>
    protected override void Awake() => boxColl ??= SceneObject.GetComponent<BoxCollider>();

    protected override void OnEnable()
    {
        InGameManager.OnGameStart += Enabled;
        InGameManager.OnGameOver += Disabled;
    }

    protected override void OnDisable()
    {
        // The events are static and would otherwise go on calling this component after it is
        // disabled.
        InGameManager.OnGameStart -= Enabled;
        InGameManager.OnGameOver -= Disabled;
    }

    public new void Enabled()
    {
        if (boxColl != null) boxColl.Enabled = true;
    }

    public void Disabled(GameOverType type)
    {
        if (boxColl != null) boxColl.Enabled = false;
    }
}
