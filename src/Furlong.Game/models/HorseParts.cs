using System.Numerics;
using Furlong.Engine.Rendering;
using static Furlong.Game.Models.PaletteMesh;
using S = Furlong.Game.Models.HorseSwatch;

namespace Furlong.Game.Models;

/// <summary>
/// The meshes of a horse, one per joint, in each joint's own space (metres; +Y up, +Z forward at
/// rest). Every part is coloured from the coat palette, so one coat texture colours the whole horse.
/// At a coarser <see cref="Detail"/>, the stand-ins drawn from a distance.
/// </summary>
internal static class HorseParts
{
    private static Matrix4x4 Scaled(float x, float y, float z, Matrix4x4 at) => Matrix4x4.CreateScale(x, y, z) * at;

    public static Mesh Body(Detail detail = Detail.Near)
    {
        var m = new PaletteMesh(detail)
            .Ball(S.Barrel, new(0.41f, 0.44f, 0.70f), At(0, 0, 0), 10, 7)
            .Ball(S.Chest, new(0.35f, 0.40f, 0.38f), At(0, 0.03f, 0.56f), 8, 6)
            .Ball(S.Rump, new(0.41f, 0.42f, 0.44f), At(0, 0.07f, -0.58f), 9, 7)
            .Ball(S.Chest, new(0.16f, 0.16f, 0.26f), At(0, 0.28f, 0.50f), 6, 5)
            .Tube(S.Pad, 0.415f, 0.415f, 0.09f, Scaled(1f, 1f, 1.02f, At(0, 0, 0.18f, pitch: 90)), 10, caps: false)
            .Box(S.Leather, new(0.40f, 0.07f, 0.52f), At(0, 0.44f, 0.02f))
            .Box(S.Leather, new(0.30f, 0.09f, 0.08f), At(0, 0.49f, 0.26f))
            .Box(S.Leather, new(0.34f, 0.11f, 0.07f), At(0, 0.50f, -0.22f));
        foreach (float side in Sides)
        {
            m.Fine(f => f.Box(S.Leather, new(0.025f, 0.37f, 0.035f), At(side * 0.335f, 0.28f, 0.13f, roll: side * 30f)))
             .Box(S.Metal, new(0.05f, 0.05f, 0.13f), At(side * 0.44f, 0.11f, 0.13f));
        }
        return m.ToMesh("horse-body");
    }

    /// <summary>The saddle cloth, drawn with its own material in the jockey's colour.</summary>
    public static Mesh SaddleCloth()
    {
        var m = new PaletteMesh().Box(S.Pad, new(0.62f, 0.025f, 0.66f), At(0, 0.425f, 0f));
        foreach (float side in Sides) m.Box(S.Pad, new(0.025f, 0.30f, 0.62f), At(side * 0.36f, 0.29f, 0f, roll: side * 24f));
        return m.ToMesh("horse-saddle-cloth");
    }

    /// <summary>The neck; from afar it carries the mane too, near by the mane is its own part (<see cref="Mane"/>) so it can flop.</summary>
    public static Mesh Neck(Detail detail = Detail.Near)
    {
        var m = new PaletteMesh(detail)
            .Ball(S.NeckHead, new(0.22f, 0.30f, 0.30f), At(0, 0.10f, 0.04f), 7, 5)
            .Tube(S.NeckHead, 0.29f, 0.16f, 0.80f, Scaled(0.72f, 1f, 1f, At(0, 0.40f, -0.02f)), 8, caps: false);
        if (detail != Detail.Near) AddMane(m);
        return m.ToMesh("horse-neck");
    }

    /// <summary>The mane along the crest, in the neck's space: tufts leaning alternately left and right.</summary>
    public static Mesh Mane() => AddMane(new PaletteMesh()).ToMesh("horse-mane");

    private static PaletteMesh AddMane(PaletteMesh m)
    {
        for (int i = 0; i < 7; i++)
        {
            float y = 0.08f + i * 0.11f;
            float radius = 0.29f + (0.16f - 0.29f) * (y / 0.8f);
            m.Box(S.Hair, new(0.07f, 0.13f, 0.11f), At(0, y, -radius + 0.01f, pitch: -12f, roll: i % 2 == 0 ? 7f : -7f));
        }
        return m;
    }

    public static Mesh Head(Detail detail = Detail.Near)
    {
        var m = new PaletteMesh(detail)
            .Ball(S.NeckHead, new(0.15f, 0.17f, 0.17f), At(0, 0.02f, 0.06f), 7, 5)
            .Tube(S.NeckHead, 0.15f, 0.10f, 0.46f, Scaled(0.78f, 1f, 1f, At(0, 0, 0.30f, pitch: 90)), 7, caps: false)
            .Ball(S.Muzzle, new(0.105f, 0.10f, 0.11f), At(0, -0.02f, 0.53f), 7, 5)
            .Box(S.Face, new(0.05f, 0.012f, 0.36f), At(0, 0.124f, 0.30f, pitch: 5.7f))
            .Box(S.Hair, new(0.09f, 0.05f, 0.13f), At(0, 0.17f, 0.02f, pitch: 30f))
            .Tube(S.Leather, 0.118f, 0.118f, 0.035f, Scaled(0.85f, 1f, 1f, At(0, -0.01f, 0.42f, pitch: 90)), 7, caps: false)
            .Fine(f => f.Box(S.Leather, new(0.30f, 0.03f, 0.03f), At(0, 0.12f, 0.0f)));
        foreach (float side in Sides)
        {
            m.Ball(S.Eye, new(0.035f, 0.04f, 0.035f), At(side * 0.122f, 0.07f, 0.08f), 5, 4)
             .Fine(f => f
                .Ball(S.Dark, new(0.025f, 0.02f, 0.02f), At(side * 0.055f, 0.0f, 0.63f), 4, 3)
                .Box(S.Leather, new(0.02f, 0.03f, 0.36f), At(side * 0.128f, 0.02f, 0.22f, pitch: -8f))
                .Ball(S.Metal, new(0.03f, 0.03f, 0.015f), At(side * 0.115f, -0.05f, 0.48f), 4, 3));
        }
        return m.ToMesh("horse-head");
    }

    public static Mesh Ear() => new PaletteMesh()
        .Cone(S.NeckHead, 0.05f, 0.17f, Scaled(0.7f, 1f, 1f, At(0, 0.085f, 0)))
        .Cone(S.Dark, 0.032f, 0.12f, Scaled(0.45f, 1f, 0.5f, At(0, 0.07f, 0.025f)))
        .ToMesh("horse-ear");

    /// <summary>A short dock, then hair that fans out and falls in a gentle curve: pieces chained end to end.</summary>
    public static Mesh Tail(Detail detail = Detail.Near)
    {
        ReadOnlySpan<float> lengths = [0.20f, 0.32f, 0.28f, 0.22f];
        ReadOnlySpan<float> pitches = [-6f, 2f, 9f, 16f];
        ReadOnlySpan<float> radii = [0.06f, 0.055f, 0.10f, 0.12f, 0.11f];
        var m = new PaletteMesh(detail).Ball(S.Hair, new(0.065f, 0.08f, 0.065f), At(0, -0.02f, 0), 6, 4);
        var at = new Vector3(0, -0.02f, 0);
        for (int i = 0; i < lengths.Length; i++)
        {
            float a = pitches[i] * Furlong.Engine.MathUtil.Deg2Rad;
            var down = new Vector3(0, -MathF.Cos(a), -MathF.Sin(a));
            var centre = at + down * (lengths[i] / 2f);
            float flat = i == 0 ? 1f : 0.55f;
            if (i < lengths.Length - 1) m.Tube(S.Hair, radii[i + 1], radii[i], lengths[i], Scaled(flat, 1f, 1f, At(centre.X, centre.Y, centre.Z, pitch: pitches[i])), 6, caps: false);
            else m.Cone(S.Hair, radii[i], lengths[i], Scaled(flat, -1f, 1f, At(centre.X, centre.Y, centre.Z, pitch: pitches[i])), 6);
            at += down * lengths[i];
        }
        return m.ToMesh("horse-tail");
    }

    public static Mesh FrontUpper(Detail detail = Detail.Near) => new PaletteMesh(detail)
        .Ball(S.UpperLegs, new(0.14f, 0.20f, 0.16f), At(0, -0.03f, 0), 7, 5)
        .Tube(S.UpperLegs, 0.078f, 0.13f, 0.46f, At(0, -0.23f, 0), 7, caps: false)
        .ToMesh("horse-front-upper");

    public static Mesh HindUpper(Detail detail = Detail.Near) => new PaletteMesh(detail)
        .Ball(S.UpperLegs, new(0.17f, 0.30f, 0.25f), At(0, -0.08f, 0.02f), 7, 5)
        .Tube(S.UpperLegs, 0.082f, 0.14f, 0.50f, At(0, -0.25f, 0), 7, caps: false)
        .ToMesh("horse-hind-upper");

    /// <summary>
    /// Knee or hock and cannon, <paramref name="length"/> long. The far and distant meshes carry the hoof
    /// too, at its joint's rest place: from afar a leg is one draw, and the fetlock's bend is not seen.
    /// </summary>
    public static Mesh Lower(float length, bool hind, Detail detail = Detail.Near)
    {
        var m = new PaletteMesh(detail)
            .Ball(S.Points, new(0.075f, 0.08f, 0.085f), At(0, 0, hind ? -0.02f : 0f), 6, 4)
            .Tube(S.Points, 0.055f, 0.063f, length, At(0, -length / 2f, 0), 6, caps: false);
        if (hind) m.Ball(S.Points, new(0.05f, 0.06f, 0.06f), At(0, 0.03f, -0.07f), 5, 4);
        if (detail != Detail.Near) AddHoof(m, Matrix4x4.CreateTranslation(0, -length, 0));
        return m.ToMesh(hind ? "horse-hind-lower" : "horse-front-lower");
    }

    /// <summary>Fetlock, pastern and hoof; the sole sits 0.25 m below the joint. Near only (see <see cref="Lower"/>).</summary>
    public static Mesh Hoof() => AddHoof(new PaletteMesh(), Matrix4x4.Identity).ToMesh("horse-hoof");

    private static PaletteMesh AddHoof(PaletteMesh m, Matrix4x4 joint) => m
        .Ball(S.Points, new(0.068f, 0.07f, 0.075f), joint, 6, 4)
        .Tube(S.Points, 0.06f, 0.055f, 0.14f, At(0, -0.08f, 0.015f) * joint, 6, caps: false)
        .Tube(S.Hoof, 0.088f, 0.07f, 0.11f, At(0, -0.195f, 0.03f) * joint, 7);

    /// <summary>Both reins as one unit-length strap along +Z, stretched between bit and hands each frame.</summary>
    public static Mesh Reins()
    {
        var m = new PaletteMesh();
        foreach (float side in Sides) m.Box(S.Leather, new(0.02f, 0.012f, 1f), At(side * 0.115f, 0, 0.5f));
        return m.ToMesh("horse-reins");
    }

    private static ReadOnlySpan<float> Sides => [-1f, 1f];
}
