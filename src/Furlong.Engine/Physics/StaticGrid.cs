/*
 * Narrows the statics down to candidates near an area, ignoring height, so callers still test
 * bounds themselves. Build counts the entries per cell, lays out one run per cell in a shared
 * array, then fills the runs. Query reads those runs and uses stamps on the colliders to drop
 * repeats. Cells reflect the shapes at build time, so a moved static needs a new Build.
 */
using System.Numerics;
using Furlong.Engine.Rendering;

namespace Furlong.Engine.Physics;

/// <summary>
/// Uniform grid over the ground plane (X, Z) holding the static colliders, built in one pass into a
/// flat array per cell. Colliders spanning many cells (a ground slab) go to a short list checked by
/// every query. Rebuilding reuses its storage.
/// </summary>
internal sealed class StaticGrid
{
    private const float CellSize = 8f;
    private const int MaxCellsPerCollider = 64;

    private readonly Dictionary<long, (int Start, int Count)> _cells = new();
    private readonly Dictionary<long, int> _fill = new();
    private readonly List<Collider> _large = new();
    private Collider[] _items = new Collider[64];
    private int _stamp;

    public void Build(List<Collider> statics)
    {
        _cells.Clear();
        _fill.Clear();
        _large.Clear();

        int total = 0;
        for (int i = 0; i < statics.Count; i++)
        {
            var c = statics[i];
            Range(c.Shape.Bounds, out int x0, out int z0, out int x1, out int z1);
            // 8 by 8 cells still fit; 9 by 8 makes 72 and goes to the large list. The product is
            // taken as long because huge spans overflow int.
            if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerCollider) { _large.Add(c); continue; }
            for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
            {
                var key = Key(x, z);
                _fill[key] = _fill.GetValueOrDefault(key) + 1;
                total++;
            }
        }
        // Old contents are not copied, since the second pass writes all entries again.
        if (_items.Length < total) _items = new Collider[Math.Max(total, _items.Length * 2)];

        int start = 0;
        foreach (var (key, count) in _fill)
        {
            // The count starts at 0 and serves as the write position below. Cells counted 2 and 3
            // start at 0 and 2.
            _cells[key] = (start, 0);
            start += count;
        }
        for (int i = 0; i < statics.Count; i++)
        {
            var c = statics[i];
            Range(c.Shape.Bounds, out int x0, out int z0, out int x1, out int z1);
            // Must match the test in the first pass, or entries would land in runs that were never
            // reserved.
            if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerCollider) continue;
            for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
            {
                var key = Key(x, z);
                var (s, n) = _cells[key];
                _items[s + n] = c;
                _cells[key] = (s, n + 1);
            }
        }
        // Drops references left by a larger earlier build, so removed colliders can be collected.
        Array.Clear(_items, total, _items.Length - total);
    }

    /// <summary>Appends each static collider whose cells meet <paramref name="area"/>, once.</summary>
    public void Query(Bounds area, List<Collider> results)
    {
        // A fresh stamp makes earlier marks stale without resetting them.
        int stamp = ++_stamp;
        for (int i = 0; i < _large.Count; i++) Visit(_large[i], stamp, results);
        Range(area, out int x0, out int z0, out int x1, out int z1);
        for (int x = x0; x <= x1; x++)
        for (int z = z0; z <= z1; z++)
        {
            if (!_cells.TryGetValue(Key(x, z), out var cell)) continue;
            for (int i = 0; i < cell.Count; i++) Visit(_items[cell.Start + i], stamp, results);
        }
    }

    private static void Visit(Collider c, int stamp, List<Collider> results)
    {
        if (c.QueryStamp == stamp) return;
        c.QueryStamp = stamp;
        results.Add(c);
    }

    private static void Range(Bounds b, out int x0, out int z0, out int x1, out int z1)
    {
        x0 = Cell(b.Min.X);
        z0 = Cell(b.Min.Z);
        x1 = Cell(b.Max.X);
        z1 = Cell(b.Max.Z);
    }

    /// <summary>
    /// Floor keeps cells even across zero: -4 gives cell -1, not 0. The clamp keeps the cast within
    /// int range.
    /// </summary>
    private static int Cell(float v) => (int)MathF.Floor(Math.Clamp(v / CellSize, -1e9f, 1e9f));

    /// <summary>
    /// Without the uint cast a negative z would sign-extend over x, and (0, -1) would share a key
    /// with (-1, -1).
    /// </summary>
    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;
}
