/*
 * Finds the point nearest the origin in the Minkowski difference of the swept A and B; its length
 * is the distance. Distance runs the loop: each pass takes a support point from both shapes, adds
 * their difference to the Simplex, and lets Reduce cut that back to the vertex, edge or face
 * nearest the origin. The weights of that feature, applied to the stored A and B points, give the
 * closest points. A simplex that encloses the origin, or comes close enough to it, means overlap.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Furlong.Engine.Physics;

/// <summary>
/// Distance between the cores of two convex shapes (Gilbert–Johnson–Keerthi), with the closest points.
/// Shape A may be swept along a vector: its core then becomes the Minkowski sum with that segment, so
/// one query answers "did A touch B anywhere along its path". Work is done relative to B's centre to
/// keep float precision on a large track.
/// </summary>
internal static class Gjk
{
    /// <summary>
    /// Running out of iterations is not reported; Distance then returns its latest estimate.
    /// </summary>
    private const int MaxIterations = 32;
    private const float RelativeTolerance = 1e-5f;
    private const float AbsoluteTolerance = 1e-9f;

    [InlineArray(4)]
    private struct Points { private Vector3 _e; }

    [InlineArray(4)]
    private struct Weights { private float _e; }

    private struct Simplex
    {
        /// <summary>
        /// Slots run in parallel: W[i] is A[i] - B[i], relative to B's centre. L is valid only
        /// after Reduce, since a newly added vertex has no weight yet.
        /// </summary>
        public Points W, A, B;
        public Weights L;
        public int Count;
    }

    /// <summary>A face, edge or vertex of the simplex: which vertices and their weights.</summary>
    private struct Feature
    {
        public int Count;
        public int I0, I1, I2;
        public float L0, L1, L2;
        public Vector3 P;
    }

    /// <summary>Core distance (0 when the cores overlap); <paramref name="onA"/>, <paramref name="onB"/> are the closest core points.</summary>
    public static float Distance(in Shape a, Vector3 sweepA, in Shape b, out Vector3 onA, out Vector3 onB)
    {
        var origin = b.Center;
        var sa = a.Moved(-origin);
        var sb = b.Moved(-origin);
        Simplex s = default;
        // Only a first search direction, aimed at the middle of the sweep; any nonzero vector
        // would do.
        var v = sa.Center - sb.Center + sweepA * 0.5f;
        if (v.LengthSquared() < 1e-12f) v = Vector3.UnitX;
        float vv = float.MaxValue;
        bool overlap = false;

        for (int iter = 0; iter < MaxIterations; iter++)
        {
            var pa = sa.Support(-v);
            // Support of the sweep segment: its far end counts only when it lies further along the
            // search direction.
            if (Vector3.Dot(sweepA, -v) > 0f) pa += sweepA;
            var pb = sb.Support(v);
            var w = pa - pb;
            // The support point bounds how much nearer the origin any further step can get, so a
            // tiny gap means v is final. The first pass must skip this because v is not yet a
            // point of the difference.
            if (s.Count > 0 && vv - Vector3.Dot(v, w) <= RelativeTolerance * vv + AbsoluteTolerance) break;
            // Adding a vertex twice would make the simplex degenerate; v and the weights from the
            // last Reduce still stand.
            if (Contains(ref s, w)) break;

            s.W[s.Count] = w; s.A[s.Count] = pa; s.B[s.Count] = pb; s.Count++;
            if (!Reduce(ref s, out v)) { overlap = true; break; }
            float next = v.LengthSquared();
            if (next < 1e-14f) { overlap = true; break; }
            // Rounding can stop progress. vv is updated before leaving so that it matches the
            // weights now in the simplex.
            bool stalled = next >= vv;
            vv = next;
            if (stalled) break;
        }

        if (overlap)
        {
            // Overlapping cores have no closest pair, so these are just the centres, with A's
            // taken at the start of the sweep.
            onA = a.Center;
            onB = b.Center;
            return 0f;
        }
        // The weights sum to 1, so adding the origin once turns the relative points back into
        // world points.
        onA = origin;
        onB = origin;
        for (int i = 0; i < s.Count; i++)
        {
            onA += s.A[i] * s.L[i];
            onB += s.B[i] * s.L[i];
        }
        return MathF.Sqrt(vv);
    }

    private static bool Contains(ref Simplex s, Vector3 w)
    {
        for (int i = 0; i < s.Count; i++)
            if (Vector3.DistanceSquared(s.W[i], w) < 1e-12f) return true;
        return false;
    }

    /// <summary>Shrinks the simplex to the feature closest to the origin; false when it encloses the origin.</summary>
    private static bool Reduce(ref Simplex s, out Vector3 v)
    {
        Feature f;
        switch (s.Count)
        {
            case 1:
                s.L[0] = 1f;
                v = s.W[0];
                return true;
            case 2:
                f = OnSegment(s.W[0], s.W[1], 0, 1);
                break;
            case 3:
                f = OnTriangle(s.W[0], s.W[1], s.W[2], 0, 1, 2);
                break;
            default:
                if (!OnTetrahedron(ref s, out f)) { v = default; return false; }
                break;
        }
        Apply(ref s, f);
        v = f.P;
        return true;
    }

    private static void Apply(ref Simplex s, in Feature f)
    {
        // Built in a copy because a feature may reorder vertices: face 0, 3, 1 writes slot 1
        // before old vertex 1 is read.
        Simplex r = default;
        r.Count = f.Count;
        Take(ref r, 0, ref s, f.I0, f.L0);
        if (f.Count > 1) Take(ref r, 1, ref s, f.I1, f.L1);
        if (f.Count > 2) Take(ref r, 2, ref s, f.I2, f.L2);
        s = r;
    }

    private static void Take(ref Simplex to, int slot, ref Simplex from, int index, float weight)
    {
        to.W[slot] = from.W[index];
        to.A[slot] = from.A[index];
        to.B[slot] = from.B[index];
        to.L[slot] = weight;
    }

    private static Feature Vertex(Vector3 p, int i) => new() { Count = 1, I0 = i, L0 = 1f, P = p };

    private static Feature Edge(Vector3 a, Vector3 b, int ia, int ib, float t) =>
        new() { Count = 2, I0 = ia, I1 = ib, L0 = 1f - t, L1 = t, P = a + (b - a) * t };

    private static Feature OnSegment(Vector3 a, Vector3 b, int ia, int ib)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        if (len2 < 1e-14f) return Vertex(b, ib);
        // For a = (-1,2,0) and b = (3,2,0), t = 4/16 = 0.25, giving the point (0,2,0) with weights
        // 0.75 and 0.25.
        float t = -Vector3.Dot(a, ab) / len2;
        if (t <= 0f) return Vertex(a, ia);
        if (t >= 1f) return Vertex(b, ib);
        return Edge(a, b, ia, ib, t);
    }

    /// <summary>Closest point of triangle abc to the origin by Voronoi regions.</summary>
    private static Feature OnTriangle(Vector3 a, Vector3 b, Vector3 c, int ia, int ib, int ic)
    {
        var ab = b - a;
        var ac = c - a;
        float d1 = -Vector3.Dot(ab, a), d2 = -Vector3.Dot(ac, a);
        if (d1 <= 0f && d2 <= 0f) return Vertex(a, ia);
        float d3 = -Vector3.Dot(ab, b), d4 = -Vector3.Dot(ac, b);
        if (d3 >= 0f && d4 <= d3) return Vertex(b, ib);
        // vc, vb and va are unnormalised barycentric weights of c, b and a; one at or below zero
        // puts the origin's projection on or beyond the opposite edge.
        float vc = d1 * d4 - d3 * d2;
        if (vc <= 0f && d1 >= 0f && d3 <= 0f) return Edge(a, b, ia, ib, d1 / (d1 - d3));
        float d5 = -Vector3.Dot(ab, c), d6 = -Vector3.Dot(ac, c);
        if (d6 >= 0f && d5 <= d6) return Vertex(c, ic);
        float vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f) return Edge(a, c, ia, ic, d2 / (d2 - d6));
        float va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f) return Edge(b, c, ib, ic, (d4 - d3) / (d4 - d3 + (d5 - d6)));

        float sum = va + vb + vc;
        // A sliver has too little area to divide by, so the nearest of its three edges is used.
        if (sum <= 1e-20f) return Closer(Closer(OnSegment(a, b, ia, ib), OnSegment(a, c, ia, ic)), OnSegment(b, c, ib, ic));
        float v = vb / sum, w = vc / sum;
        return new Feature { Count = 3, I0 = ia, I1 = ib, I2 = ic, L0 = 1f - v - w, L1 = v, L2 = w, P = a + ab * v + ac * w };
    }

    private static Feature Closer(in Feature x, in Feature y) => x.P.LengthSquared() <= y.P.LengthSquared() ? x : y;

    private static bool OnTetrahedron(ref Simplex s, out Feature best)
    {
        Vector3 a = s.W[0], b = s.W[1], c = s.W[2], d = s.W[3];
        best = default;
        bool found = false;
        // Each call passes one face, then the vertex opposite it. If no face is accepted, the
        // origin is enclosed.
        Consider(ref best, ref found, a, b, c, d, 0, 1, 2);
        Consider(ref best, ref found, a, c, d, b, 0, 2, 3);
        Consider(ref best, ref found, a, d, b, c, 0, 3, 1);
        Consider(ref best, ref found, b, d, c, a, 1, 3, 2);
        return found;
    }

    /// <summary>Tests face pqr (opposite vertex o) when the origin lies on its outer side.</summary>
    private static void Consider(ref Feature best, ref bool found, Vector3 p, Vector3 q, Vector3 r, Vector3 o, int ip, int iq, int ir)
    {
        var n = Vector3.Cross(q - p, r - p);
        float sideOrigin = -Vector3.Dot(p, n);
        float sideOpposite = Vector3.Dot(o - p, n);
        // In a nearly flat tetrahedron the side signs are unreliable, so the face is tested anyway
        // rather than risking a false overlap.
        bool degenerate = sideOpposite * sideOpposite <= 1e-12f * n.LengthSquared() * (o - p).LengthSquared();
        if (!degenerate && sideOrigin * sideOpposite >= 0f) return;
        var f = OnTriangle(p, q, r, ip, iq, ir);
        if (!found || f.P.LengthSquared() < best.P.LengthSquared()) best = f;
        found = true;
    }
}
