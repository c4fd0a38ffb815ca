using System.Runtime.InteropServices;

namespace Skidvale.Runtime.Physics;

/// <summary>
/// A uniform hash grid over the ground plane (x, z) holding the colliders that have no body. It is kept up to
/// date one collider at a time: a static collider that moves only changes cells when its ground footprint
/// crosses a cell border (sinking or rising in place changes none). Cell lists are reused, so a steady scene
/// allocates nothing.
/// </summary>
internal sealed class BroadphaseGrid
{
    private const int MaxCellsPerCollider = 64;
    private const int MaxCellsPerQuery = MaxCellsPerCollider * 4;
    private readonly Dictionary<long, List<Collider>> cells = new();
    private readonly Stack<List<Collider>> spareCells = new();
    private readonly List<Collider> large = new();
    // Every stored collider once, for queries that cover the whole grid.
    private readonly List<Collider> stored = new();
    private int stamp;
    private float cellSize = 4f;

    // Cell range of the last query, for the order of its results.
    private int queryX0, queryZ0, queryZ1;
    private bool queryAll;
    private long[] orderKeys = new long[16];

    public float CellSize
    {
        get => cellSize;
        set { if (cellSize == value) return; cellSize = value; Clear(); }
    }

    /// <summary>Drops every collider; each is stored again the next time it is updated.</summary>
    public void Clear()
    {
        foreach (var list in cells.Values)
        {
            for (var i = 0; i < list.Count; i++) list[i].gridStored = false;
            list.Clear();
            spareCells.Push(list);
        }
        cells.Clear();
        for (var i = 0; i < large.Count; i++) large[i].gridStored = false;
        large.Clear();
        stored.Clear();
    }

    /// <summary>Stores the collider under its current bounds, moving it between cells only when they changed.</summary>
    public void Update(Collider c)
    {
        c.gridShape = c.shapeChanges;
        if (!CellRange(c, 0f, out var x0, out var x1, out var z0, out var z1))
        {
            Remove(c);
            return;
        }
        var isLarge = (long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerCollider;
        if (c.gridStored)
        {
            if (c.gridLarge == isLarge && (isLarge || (c.gridX0 == x0 && c.gridX1 == x1 && c.gridZ0 == z0 && c.gridZ1 == z1))) return;
            Remove(c);
        }
        c.gridStored = true;
        c.gridStamp = 0;
        c.gridLarge = isLarge;
        c.gridX0 = x0;
        c.gridX1 = x1;
        c.gridZ0 = z0;
        c.gridZ1 = z1;
        c.gridIndex = stored.Count;
        stored.Add(c);
        if (isLarge)
        {
            large.Add(c);
            return;
        }
        for (var x = x0; x <= x1; x++)
        for (var z = z0; z <= z1; z++)
        {
            var key = Key(x, z);
            if (!cells.TryGetValue(key, out var list))
            {
                list = spareCells.Count > 0 ? spareCells.Pop() : new List<Collider>(4);
                cells.Add(key, list);
            }
            list.Add(c);
        }
    }

    public void Remove(Collider c)
    {
        if (!c.gridStored) return;
        c.gridStored = false;
        var last = stored[^1];
        stored[c.gridIndex] = last;
        last.gridIndex = c.gridIndex;
        stored.RemoveAt(stored.Count - 1);
        if (c.gridLarge)
        {
            large.Remove(c);
            return;
        }
        for (var x = c.gridX0; x <= c.gridX1; x++)
        for (var z = c.gridZ0; z <= c.gridZ1; z++)
        {
            var key = Key(x, z);
            if (!cells.TryGetValue(key, out var list)) continue;
            list.Remove(c);
            if (list.Count > 0) continue;
            cells.Remove(key);
            spareCells.Push(list);
        }
    }

    /// <summary>
    /// Adds to <paramref name="results"/>, once each, the stored colliders whose bounds come within
    /// <paramref name="margin"/> of the collider's; with <paramref name="triggersOnly"/> only trigger volumes.
    /// </summary>
    public void Query(Collider c, float margin, bool triggersOnly, List<Collider> results)
    {
        if (++stamp == int.MaxValue)
        {
            for (var i = 0; i < stored.Count; i++) stored[i].gridStamp = 0;
            stamp = 1;
        }
        queryAll = false;
        if (!CellRange(c, margin, out var x0, out var x1, out var z0, out var z1))
        {
            for (var i = 0; i < large.Count; i++) Add(c, large[i], margin, triggersOnly, results);
            return;
        }
        queryX0 = x0;
        queryZ0 = z0;
        queryZ1 = z1;
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerQuery)
        {
            // A huge body: every stored collider is a candidate.
            queryAll = true;
            for (var i = 0; i < stored.Count; i++) Add(c, stored[i], margin, triggersOnly, results);
            return;
        }
        for (var i = 0; i < large.Count; i++) Add(c, large[i], margin, triggersOnly, results);
        for (var x = x0; x <= x1; x++)
        for (var z = z0; z <= z1; z++)
        {
            if (!cells.TryGetValue(Key(x, z), out var list)) continue;
            for (var i = 0; i < list.Count; i++) Add(c, list[i], margin, triggersOnly, results);
        }
    }

    /// <summary>
    /// Puts colliders found by the last query into a fixed order: large ones first, then cell by cell in the
    /// order the query walks them, later colliders first within a cell. New pairs are met in this order, so the
    /// solver's order (and with it the outcome) does not depend on how the grid got to its present state.
    /// </summary>
    public void SortInQueryOrder(List<Collider> found)
    {
        var n = found.Count;
        if (n < 2) return;
        if (orderKeys.Length < n) orderKeys = new long[Math.Max(n, orderKeys.Length * 2)];
        var width = queryZ1 - queryZ0 + 1;
        for (var i = 0; i < n; i++)
        {
            var c = found[i];
            if (!c.gridStored || c.gridLarge) orderKeys[i] = c.slot;
            else
            {
                var ordinal = queryAll ? 0 : (long)(Math.Max(queryX0, c.gridX0) - queryX0) * width + (Math.Max(queryZ0, c.gridZ0) - queryZ0);
                orderKeys[i] = ((ordinal + 1) << 32) | (uint)(int.MaxValue - c.slot);
            }
        }
        // Keys are unique (one slot per collider), so an unstable sort gives the one order.
        var keys = orderKeys.AsSpan(0, n);
        var items = CollectionsMarshal.AsSpan(found);
        if (n <= 16) InsertionSort(keys, items);
        else keys.Sort(items);
    }

    private static void InsertionSort(Span<long> keys, Span<Collider> items)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            var key = keys[i];
            var item = items[i];
            var j = i - 1;
            while (j >= 0 && keys[j] > key)
            {
                keys[j + 1] = keys[j];
                items[j + 1] = items[j];
                j--;
            }
            keys[j + 1] = key;
            items[j + 1] = item;
        }
    }

    private void Add(Collider query, Collider c, float margin, bool triggersOnly, List<Collider> results)
    {
        if (c.gridStamp == stamp) return;
        c.gridStamp = stamp;
        if (triggersOnly && !c.IsTrigger) return;
        if (query.boundsMin.X - margin > c.boundsMax.X || query.boundsMax.X + margin < c.boundsMin.X ||
            query.boundsMin.Y - margin > c.boundsMax.Y || query.boundsMax.Y + margin < c.boundsMin.Y ||
            query.boundsMin.Z - margin > c.boundsMax.Z || query.boundsMax.Z + margin < c.boundsMin.Z) return;
        results.Add(c);
    }

    private bool CellRange(Collider c, float margin, out int x0, out int x1, out int z0, out int z1)
    {
        var inv = 1f / cellSize;
        var minX = (c.boundsMin.X - margin) * inv;
        var maxX = (c.boundsMax.X + margin) * inv;
        var minZ = (c.boundsMin.Z - margin) * inv;
        var maxZ = (c.boundsMax.Z + margin) * inv;
        x0 = x1 = z0 = z1 = 0;
        // Non-finite shapes (a NaN position) never collide.
        if (!float.IsFinite(minX) || !float.IsFinite(maxX) || !float.IsFinite(minZ) || !float.IsFinite(maxZ)) return false;
        x0 = ToCell(minX);
        x1 = ToCell(maxX);
        z0 = ToCell(minZ);
        z1 = ToCell(maxZ);
        return true;
    }

    private static int ToCell(float v) => (int)Math.Clamp(MathF.Floor(v), -1_000_000f, 1_000_000f);

    private static long Key(int x, int z) => ((long)x << 32) ^ (uint)z;
}
