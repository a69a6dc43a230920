using System.Numerics;

namespace Furlong.Engine.Rendering.Pipeline;

/// <summary>
/// The two lamps that light a thing most at its centre, strongest first, by value (a weight of 0:
/// no lamp). Things much larger than a lamp's reach (the ground, a grandstand) take none: one light
/// for the whole would be wrong, the pools show it.
/// </summary>
public readonly record struct LampChoice(PointLamp A, float WeightA, PointLamp B, float WeightB)
{
    public static LampChoice None => default;

    public static LampChoice Pick(ReadOnlySpan<PointLamp> lamps, Vector3 center, float radius)
    {
        int a = -1, b = -1;
        float wa = 0f, wb = 0f;
        for (int i = 0; i < lamps.Length; i++)
        {
            ref readonly var lamp = ref lamps[i];
            if (radius > lamp.Range) continue;
            float d = Vector3.Distance(center, lamp.Position);
            if (d >= lamp.Range) continue;
            float falloff = 1f - d / lamp.Range;
            float w = falloff * falloff;
            if (w > wa)
            {
                b = a; wb = wa;
                a = i; wa = w;
            }
            else if (w > wb)
            {
                b = i; wb = w;
            }
        }
        return new LampChoice(a >= 0 ? lamps[a] : default, wa, b >= 0 ? lamps[b] : default, wb);
    }
}
