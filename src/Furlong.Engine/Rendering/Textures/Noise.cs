using System.Runtime.CompilerServices;

namespace Furlong.Engine.Rendering.Textures;

/// <summary>
/// Deterministic value noise from an integer hash: the same seed always gives the same pattern on
/// every machine. The periodic variants wrap every <c>period</c> lattice cells, so a texture built
/// from them tiles without a seam.
/// </summary>
public static class Noise
{
    /// <summary>A value in [0, 1) for a lattice point.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            uint h = (uint)seed * 0x9E3779B1u;
            h ^= (uint)x * 0x85EBCA77u;
            h = (h << 13) | (h >> 19);
            h ^= (uint)y * 0xC2B2AE3Du;
            h ^= h >> 16;
            h *= 0x7FEB352Du;
            h ^= h >> 15;
            h *= 0x846CA68Bu;
            h ^= h >> 16;
            return (h >> 8) * (1f / 16777216f);
        }
    }

    /// <summary>Smooth noise in [0, 1) that repeats every <paramref name="period"/> units in x and y.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Periodic(float x, float y, int period, int seed)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        float sx = fx * fx * (3f - 2f * fx), sy = fy * fy * (3f - 2f * fy);
        int ax = Wrap(x0, period), bx = Wrap(x0 + 1, period);
        int ay = Wrap(y0, period), by = Wrap(y0 + 1, period);
        float top = Lerp(Hash(ax, ay, seed), Hash(bx, ay, seed), sx);
        float bottom = Lerp(Hash(ax, by, seed), Hash(bx, by, seed), sx);
        return Lerp(top, bottom, sy);
    }

    /// <summary>
    /// Fractal noise in [0, 1) over texture coordinates u, v in [0, 1): <paramref name="octaves"/>
    /// layers starting at <paramref name="cells"/> lattice cells across, each twice as fine and half as
    /// strong. Tiles seamlessly across the unit square.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Tiled(float u, float v, int cells, int octaves, int seed)
    {
        float sum = 0f, amplitude = 1f, total = 0f;
        for (int o = 0; o < octaves; o++)
        {
            sum += Periodic(u * cells, v * cells, cells, seed + o * 101) * amplitude;
            total += amplitude;
            amplitude *= 0.5f;
            cells *= 2;
        }
        return sum / total;
    }

    private static int Wrap(int i, int period)
    {
        int m = i % period;
        return m < 0 ? m + period : m;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
