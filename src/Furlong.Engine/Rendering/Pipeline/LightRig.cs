using System.Numerics;

namespace Furlong.Engine.Rendering.Pipeline;

/// <summary>One directional light: the direction its light travels (unit length) and its colour.</summary>
public readonly record struct LightSlot(Vector3 Direction, Color Color);

/// <summary>
/// How a lit surface is lit this frame: ambient plus <see cref="SlotCount"/> directional slots that
/// go, in order of need, to the sun, the two lamps nearest the thing (aimed from the lamp at it,
/// faded by distance), a sky light from above and a soft fill from the side away from the sun, so
/// flat-shaded faces keep distinct tones. Both the renderer's per-vertex lighting and the static
/// batches' baked light use it, so the two always agree.
/// </summary>
public readonly record struct LightRig(Color Ambient, bool HasSun, LightSlot Sun, LightSlot SkyFill, LightSlot BackFill)
{
    public const int SlotCount = 3;
    private const float LampGain = 1.6f;
    private const float SkyFillStrength = 0.45f;
    private const float BackFillStrength = 0.2f;

    private static readonly LightSlot Dark = new(-Vector3.UnitY, Color.Black);

    public static LightRig From(in SceneLighting lighting)
    {
        var sun = lighting.SunDirection;
        var away = new Vector3(-sun.X, 0f, -sun.Z);
        var back = Vector3.Normalize(away.LengthSquared() > 1e-6f ? away - Vector3.UnitY * (away.Length() * 0.5f) : new Vector3(0.5f, -0.5f, 0.7f));
        return new LightRig(
            lighting.Ambient,
            lighting.HasSun,
            new LightSlot(sun, lighting.SunColor),
            new LightSlot(-Vector3.UnitY, lighting.SkyTop.Scale(SkyFillStrength)),
            new LightSlot(back, lighting.SkyHorizon.Scale(BackFillStrength)));
    }

    /// <summary>Fills the <see cref="SlotCount"/> slots for a thing centred at <paramref name="center"/>; slots left over are dark.</summary>
    public void Fill(in LampChoice lamps, Vector3 center, Span<LightSlot> slots)
    {
        int n = 0;
        if (HasSun) slots[n++] = Sun;
        if (lamps.WeightA > 0f) slots[n++] = LampSlot(lamps.A, lamps.WeightA, center);
        if (lamps.WeightB > 0f && n < SlotCount) slots[n++] = LampSlot(lamps.B, lamps.WeightB, center);
        if (n < SlotCount) slots[n++] = SkyFill;
        if (n < SlotCount) slots[n++] = BackFill;
        while (n < SlotCount) slots[n++] = Dark;
    }

    /// <summary>The light reaching a surface facing <paramref name="normal"/> (unit length) from ambient and the slots.</summary>
    public Color Irradiance(Vector3 normal, ReadOnlySpan<LightSlot> slots)
    {
        float r = Ambient.R, g = Ambient.G, b = Ambient.B;
        for (int i = 0; i < slots.Length; i++)
        {
            float facing = -Vector3.Dot(normal, slots[i].Direction);
            if (facing <= 0f) continue;
            var c = slots[i].Color;
            r += c.R * facing;
            g += c.G * facing;
            b += c.B * facing;
        }
        return new Color(r, g, b);
    }

    /// <summary>The brightest channel any surface can receive from ambient and the slots.</summary>
    public float Brightest(ReadOnlySpan<LightSlot> slots)
    {
        float r = Ambient.R, g = Ambient.G, b = Ambient.B;
        for (int i = 0; i < slots.Length; i++)
        {
            r += slots[i].Color.R;
            g += slots[i].Color.G;
            b += slots[i].Color.B;
        }
        return MathF.Max(r, MathF.Max(g, b));
    }

    private static LightSlot LampSlot(in PointLamp lamp, float weight, Vector3 center)
    {
        var toItem = center - lamp.Position;
        var dir = toItem.LengthSquared() > 1e-6f ? Vector3.Normalize(toItem) : -Vector3.UnitY;
        return new LightSlot(dir, lamp.Color.Scale(weight * LampGain));
    }
}
