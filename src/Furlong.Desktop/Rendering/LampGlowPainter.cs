using Furlong.Engine.Rendering.Pipeline;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Num = System.Numerics;

namespace Furlong.Desktop.Rendering;

/// <summary>
/// What point lights add to the picture besides lighting nearby things: a soft pool of light on the
/// ground under each lamp and a halo around it (a lamp without a pool has neither), both additive and
/// strongest at night. Pools are drawn
/// after opaque geometry (things standing in them hide them), halos after everything.
/// </summary>
internal sealed class LampGlowPainter : IDisposable
{
    private const float PoolLift = 0.05f;
    private const float PoolReach = 0.8f;
    private const float PoolGain = 0.75f;
    private const float HaloGain = 0.6f;

    private readonly QuadBatch _quads;

    public LampGlowPainter(GraphicsDevice device) => _quads = new QuadBatch(device);

    public void DrawPools(ReadOnlySpan<PointLamp> lamps, in SceneLighting lighting, Matrix view, Matrix projection,
        Texture2D glow)
    {
        float strength = PoolGain * lighting.Night;
        if (strength <= 0.01f) return;
        _quads.Clear();
        for (int i = 0; i < lamps.Length; i++)
        {
            ref readonly var lamp = ref lamps[i];
            if (lamp.PoolHeight is not { } ground || lamp.Position.Y <= ground) continue;
            float reach = lamp.Range * PoolReach;
            var center = new Vector3(lamp.Position.X, ground + PoolLift, lamp.Position.Z);
            _quads.Add(center, new Vector3(reach, 0, 0), new Vector3(0, 0, reach), Tint(lamp, strength));
        }
        _quads.Draw(view, projection, glow, QuadBatch.Additive, DepthStencilState.DepthRead);
    }

    public void DrawHalos(ReadOnlySpan<PointLamp> lamps, in SceneLighting lighting, Num.Vector3 cameraRight,
        Num.Vector3 cameraUp, Matrix view, Matrix projection, Texture2D glow)
    {
        float strength = HaloGain * (0.3f + 0.7f * lighting.Night);
        _quads.Clear();
        for (int i = 0; i < lamps.Length; i++)
        {
            ref readonly var lamp = ref lamps[i];
            // A lamp that throws no pool is a fill light with no bulb to see (the rider's night light).
            if (lamp.PoolHeight is null) continue;
            float size = 0.4f + lamp.Range * 0.07f;
            _quads.Add(lamp.Position.ToXna(), (cameraRight * size).ToXna(), (cameraUp * size).ToXna(), Tint(lamp, strength));
        }
        _quads.Draw(view, projection, glow, QuadBatch.Additive, DepthStencilState.DepthRead);
    }

    private static Color Tint(in PointLamp lamp, float strength) =>
        new(Vector3.Clamp(lamp.Color.Rgb() * strength, Vector3.Zero, Vector3.One));

    public void Dispose() => _quads.Dispose();
}
