namespace Skidvale.Runtime.Physics;

/// <summary>
/// A uniform hash grid over the ground plane (x, z) holding the colliders that have no body. Rebuilt every step;
/// its storage is reused, so a steady scene allocates nothing.
/// </summary>
internal sealed class BroadphaseGrid
{
    private const int MaxCellsPerCollider = 64;
    private readonly Dictionary<long, int> heads = new();
    private readonly List<int> large = new();
    private int[] next = new int[256];
    private int[] items = new int[256];
    private int used;
    private int[] seen = new int[256];
    private int stamp;

    public float CellSize { get; set; } = 4f;

    public void Clear()
    {
        heads.Clear();
        large.Clear();
        used = 0;
    }

    public void Insert(int index, Collider c)
    {
        if (!CellRange(c, 0f, out var x0, out var x1, out var z0, out var z1)) return;
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerCollider) { large.Add(index); return; }
        for (var x = x0; x <= x1; x++)
        for (var z = z0; z <= z1; z++)
        {
            if (used == items.Length)
            {
                Array.Resize(ref items, used * 2);
                Array.Resize(ref next, used * 2);
            }
            var key = Key(x, z);
            items[used] = index;
            next[used] = heads.TryGetValue(key, out var head) ? head : -1;
            heads[key] = used;
            used++;
        }
    }

    /// <summary>Adds to <paramref name="results"/> each stored collider index whose cells meet the collider's bounds, once.</summary>
    public void Query(Collider c, float margin, int colliderCount, List<int> results)
    {
        if (seen.Length < colliderCount) seen = new int[Math.Max(colliderCount, seen.Length * 2)];
        if (++stamp == int.MaxValue) { Array.Clear(seen); stamp = 1; }
        for (var i = 0; i < large.Count; i++) Add(large[i], results);
        if (!CellRange(c, margin, out var x0, out var x1, out var z0, out var z1)) return;
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerCollider * 4)
        {
            // A huge body: every stored collider is a candidate.
            foreach (var head in heads.Values)
                for (var e = head; e >= 0; e = next[e]) Add(items[e], results);
            return;
        }
        for (var x = x0; x <= x1; x++)
        for (var z = z0; z <= z1; z++)
        {
            if (!heads.TryGetValue(Key(x, z), out var e)) continue;
            for (; e >= 0; e = next[e]) Add(items[e], results);
        }
    }

    private void Add(int index, List<int> results)
    {
        if (index >= seen.Length || seen[index] == stamp) return;
        seen[index] = stamp;
        results.Add(index);
    }

    private bool CellRange(Collider c, float margin, out int x0, out int x1, out int z0, out int z1)
    {
        var inv = 1f / CellSize;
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
