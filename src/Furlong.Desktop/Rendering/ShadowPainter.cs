using BlobShadow = Furlong.Engine.Rendering.BlobShadow;
using Bounds = Furlong.Engine.Rendering.Bounds;
using Furlong.Engine.Rendering.Pipeline;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Num = System.Numerics;

namespace Furlong.Desktop.Rendering;

/// <summary>
/// Blob shadows: soft dark ellipses laid on the ground after opaque geometry, cast along the sun by
/// day and straight down (fainter) at night.
/// </summary>
internal sealed class ShadowPainter : IDisposable
{
    private const float Lift = 0.04f;
    private const float NightStrength = 0.6f;

    private readonly QuadBatch _quads;

    public ShadowPainter(GraphicsDevice device) => _quads = new QuadBatch(device);

    public void Draw(IReadOnlyList<BlobShadow> shadows, RenderQueue queue, in SceneLighting lighting, Matrix view, Matrix projection,
        Texture2D disc)
    {
        _quads.Clear();
        Num.Vector3? sun = lighting.HasSun ? lighting.SunDirection : null;
        float strength = lighting.HasSun ? 1f : NightStrength;
        for (int i = 0; i < shadows.Count; i++)
        {
            var shadow = shadows[i];
            if (!shadow.IsActiveAndEnabled || ShadowPlacement.Of(shadow, sun) is not { } at) continue;
            var reach = Num.Vector3.Abs(at.HalfU) + Num.Vector3.Abs(at.HalfV);
            if (!queue.Frustum.Intersects(new Bounds(at.Center - reach, at.Center + reach))) continue;
            float a = MathHelper.Clamp(at.Darkness * strength, 0f, 1f);
            _quads.Add((at.Center + Num.Vector3.UnitY * Lift).ToXna(), at.HalfU.ToXna(), at.HalfV.ToXna(), new Color(0f, 0f, 0f, a));
        }
        _quads.Draw(view, projection, disc, BlendState.AlphaBlend, DepthStencilState.DepthRead);
    }

    public void Dispose() => _quads.Dispose();
}
