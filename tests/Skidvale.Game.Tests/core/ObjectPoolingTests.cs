/*
 * Checks the world pool and the interface pool on a headless host, without starting the game.
 * Setup builds a pool from name and count pairs, and the tests then follow copies through Spawn,
 * Despawn and GetPooledItem. The lists in pooledObjects stand in the order of the entries in
 * poolingObjects, which is why the tests index them by position. A copy counts as free when it is
 * inactive in the hierarchy, whatever made it so.
 */
using System.Numerics;
using Skidvale.Core;
using Skidvale.Runtime.Hosting;
using Skidvale.Runtime.Scene;

namespace Skidvale.Game.Tests.Core;

public class ObjectPoolingTests
{
    /// <summary>
    /// The built object is called "piece", not the template's name, so a copy named "Gem" shows
    /// that the name came from the template.
    /// </summary>
    private static Template Piece(string name) => new(name, w => new SceneObject(w, "piece"));

    private static (HeadlessHost host, ObjectPooling pool) Setup(params (string name, int count)[] entries)
    {
        var host = new HeadlessHost();
        var obj = new SceneObject(host.World, "Pool");
        // Placed away from the origin so that a world position and a position local to the pool
        // cannot be mistaken for each other.
        obj.Transform.Position = new Vector3(100f, 0f, 0f);
        var pool = obj.AddComponent<ObjectPooling>(p =>
        {
            foreach (var (name, count) in entries) p.poolingObjects.Add(new ObjectPoolClass(Piece(name), count));
        });
        return (host, pool);
    }

    /// <summary>
    /// Counts of zero and below give ten copies; a positive count is taken as it stands.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(-2, 10)]
    [InlineData(3, 3)]
    public void Prepared_copies_are_inactive_children_of_the_pool(int count, int expected)
    {
        var (_, pool) = Setup(("Gem", count));
        var copies = pool.pooledObjects[0];
        Assert.Equal(expected, copies.Count);
        Assert.All(copies, c =>
        {
            Assert.False(c.ActiveInHierarchy);
            Assert.Same(pool.Transform, c.Transform.Parent);
            Assert.Equal("Gem", c.Name);
        });
    }

    [Fact]
    public void An_exhausted_template_grows_by_one_and_a_despawned_copy_is_reused()
    {
        var (_, pool) = Setup(("Tree", 2), ("Gem", 3));
        var out1 = Enumerable.Range(0, 3).Select(_ => pool.Spawn("Gem")).ToList();
        Assert.All(out1, c => Assert.True(c!.ActiveInHierarchy));
        // The three prepared copies are all active, so a fourth has to be made. Only the Gem list
        // grows, from 3 to 4, while Tree at index 0 keeps its 2.
        var fourth = pool.Spawn("Gem");
        Assert.Equal(4, pool.pooledObjects[1].Count);
        Assert.Equal(2, pool.pooledObjects[0].Count);
        Assert.DoesNotContain(fourth, out1);
        pool.Despawn(out1[1]);
        Assert.False(out1[1]!.ActiveInHierarchy);
        // With one free copy in the list, the same object must come back and the count must stay
        // at 4.
        Assert.Same(out1[1], pool.Spawn("Gem"));
        Assert.Equal(4, pool.pooledObjects[1].Count);
    }

    [Fact]
    public void A_copy_inactive_through_its_parent_counts_free()
    {
        var (host, pool) = Setup(("Gem", 1));
        var road = new SceneObject(host.World, "road");
        var gem = pool.Spawn("Gem", road.Transform, new Vector3(5f, 1f, 7f))!;
        Assert.Same(road.Transform, gem.Transform.Parent);
        Assert.Equal(new Vector3(5f, 1f, 7f), gem.Transform.Position);
        Assert.True(gem.ActiveInHierarchy);
        // The gem is not despawned here. It turns inactive through its parent, and that is enough
        // for the lookup to offer it again.
        road.SetActive(false);
        Assert.Same(gem, pool.GetPooledItem("Gem"));
        Assert.False(gem.ActiveInHierarchy); // the lookup alone does not activate
        Assert.Single(pool.pooledObjects[0]);
    }

    [Fact]
    public void Despawn_keeps_the_world_position_and_unknown_names_give_nothing()
    {
        var (host, pool) = Setup(("Gem", 1));
        var gem = pool.Spawn("Gem", null, new Vector3(1f, 2f, 3f))!;
        pool.Despawn(gem);
        Assert.Same(pool.Transform, gem.Transform.Parent);
        // The pool sits at x = 100, so keeping the world position means a local x of -99.
        // Reparenting with local values kept would put the gem at x = 101.
        Assert.Equal(new Vector3(1f, 2f, 3f), gem.Transform.Position);
        // Counted before the failing calls, to show that an unknown name returns null without
        // leaving a new object in the world.
        var objects = host.World.ObjectCount;
        Assert.Null(pool.Spawn("gem")); // names are case-sensitive
        Assert.Null(pool.Spawn("Nope", null, Vector3.Zero));
        Assert.Null(pool.GetPooledItem("Nope"));
        Assert.Equal(objects, host.World.ObjectCount);
        Assert.False(gem.ActiveInHierarchy);
    }

    [Fact]
    public void Entries_authored_after_the_pool_woke_are_prepared_on_first_use()
    {
        // No entries exist when the component is added, so the lists can only come from the later
        // Spawn call.
        var (_, pool) = Setup();
        pool.poolingObjects.Add(new ObjectPoolClass(Piece("Balloon"), 2));
        Assert.NotNull(pool.Spawn("Balloon"));
        Assert.Equal(2, pool.pooledObjects[0].Count);
    }

    [Fact]
    public void The_interface_pool_keeps_local_layout_when_reparenting()
    {
        var host = new HeadlessHost();
        var slot = new Template("Slot", w =>
        {
            var o = new SceneObject(w, "slot", ui: true);
            o.RectTransform!.AnchoredPosition = new Vector2(10f, 20f);
            o.RectTransform.SizeDelta = new Vector2(200f, 150f);
            return o;
        });
        var canvas = new SceneObject(host.World, "canvas", ui: true);
        // Canvas and pool are 350 apart in x and 400 in y. A despawn that kept the world position
        // would shift the anchored position from (10, 20), so the unchanged value shows that local
        // layout is kept.
        canvas.Transform.LocalPosition = new Vector3(300f, 400f, 0f);
        var poolObj = new SceneObject(host.World, "PoolUI", ui: true);
        poolObj.Transform.LocalPosition = new Vector3(-50f, 0f, 0f);
        var pool = poolObj.AddComponent<ObjectPoolingUI>(p => p.poolingObjects.Add(new ObjectPoolClass(slot, 2)));
        var item = pool.Spawn("Slot")!;
        item.Transform.SetParent(canvas.Transform, false);
        pool.Despawn(item);
        Assert.Same(poolObj.Transform, item.Transform.Parent);
        Assert.Equal(new Vector2(10f, 20f), item.RectTransform!.AnchoredPosition);
        Assert.Equal(new Vector2(200f, 150f), item.RectTransform.SizeDelta);
        Assert.False(item.ActiveInHierarchy);
    }
}
