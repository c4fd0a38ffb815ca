/*
 * Fills a roadside slot with a pooled tree or cactus and later hands it back to the pool.
 * OnTriggerEnter spawns only for the CarChecker collider, and only once the road piece reports
 * contact with the car. isSpawn then blocks further spawns until DespawnBackgroundObject clears
 * it.
 */
using System.Numerics;
using Skidvale.Core;
using Skidvale.Run;
using Skidvale.Runtime.Animation;
using Skidvale.Runtime.Physics;
using Skidvale.Runtime.Scene;

namespace Skidvale.Road;

/// <summary>A slot beside the road: a tree or a cactus rises here once the van is on the piece.</summary>
public sealed class BackgroundObjectGenerator : Component
{
    public const string TreeName = "BackObject_Tree";
    public const string CactusName = "BackObject_Cactus";
    public const string RiseState = "Rise";

    public Road? Road;
    public bool isSpawn;
    public SceneObject? backGroundOb;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag("CarChecker")) return;
        if (isSpawn || Road == null || !Road.IsContactCar) return;
        SpawnBackgroundObject();
    }

    public void SpawnBackgroundObject()
    {
        var manager = GameManager.Existing;
        var name = manager != null && manager.RoadShape == RoadShape.two ? CactusName : TreeName;
        // Set before the pool is asked, so a spawn that yields nothing still uses up the slot
        // until the next despawn.
        isSpawn = true;
        backGroundOb = InGameManager.ObjectPooling?.Spawn(name);
        if (backGroundOb == null) return;
        backGroundOb.Transform.SetParent(Transform, false);
        backGroundOb.Transform.LocalPosition = new Vector3(0f, -1.4f, 0f);
        var animator = backGroundOb.GetComponent<Animator>();
        if (animator?.Controller != null && animator.Controller.States.ContainsKey(RiseState)) animator.Play(RiseState);
    }

    public void DespawnBackgroundObject()
    {
        // Either sign of use is enough to go on: after a failed spawn the object is null, but
        // isSpawn must still be cleared.
        if (backGroundOb == null && !isSpawn) return;
        isSpawn = false;
        InGameManager.ObjectPooling?.Despawn(backGroundOb);
        backGroundOb = null;
    }
}
