using BlobShadow = Furlong.Engine.Rendering.BlobShadow;
using Bounds = Furlong.Engine.Rendering.Bounds;
using Furlong.Engine.Rendering.Pipeline;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Num = System.Numerics;

namespace Furlong.Desktop.Rendering;

/// <summary>
/// Shadows of the things that carry a <see cref="BlobShadow"/>, laid on the ground after opaque
/// geometry, cast along the sun by day and straight down (fainter) at night. Low and medium quality
/// draw soft dark ellipses; high quality flattens the meshes round the casters nearest the camera onto
/// their ground along the light, so a horse casts its own legs and rider (the rest keep the blob). Flattened parts mark the stencil where they
/// darken the ground, so where parts (or two horses) overlap the ground is darkened once.
/// </summary>
internal sealed class ShadowPainter : IDisposable
{
    private const float Lift = 0.04f;
    private const float NightStrength = 0.6f;

    /// <summary>How far from a caster (in its radii) a part's centre may lie and still be its own.</summary>
    private const float Reach = 1.6f;

    /// <summary>Beyond this distance from the camera a caster's shape is a few pixels across: it casts a blob instead.</summary>
    public const float SilhouetteDistance = 32f;

    /// <summary>
    /// At most this many casters, the nearest to the camera, flatten their meshes (a draw per part
    /// each); the rest of a crowded field, behind them, keeps its blobs.
    /// </summary>
    public const int MostSilhouettes = 2;

    /// <summary>Parts smaller than this across (ears, hooves) or thinner than <see cref="ThinnestPart"/> (reins) add nothing a player sees to a shadow and are left out.</summary>
    private const float SmallestPart = 0.28f, ThinnestPart = 0.03f;

    /// <summary>Silhouettes are crisper than blobs, so they are drawn a little lighter.</summary>
    private const float SilhouetteStrength = 0.75f;

    private static readonly DepthStencilState GroundOnce = new()
    {
        DepthBufferEnable = true,
        DepthBufferWriteEnable = false,
        StencilEnable = true,
        StencilFunction = CompareFunction.Equal,
        ReferenceStencil = 0,
        StencilPass = StencilOperation.Increment,
        StencilFail = StencilOperation.Keep,
        StencilDepthBufferFail = StencilOperation.Keep,
    };

    private readonly QuadBatch _quads;
    private readonly BasicEffect _flat;
    private readonly BlobShadow?[] _chosen = new BlobShadow?[MostSilhouettes];
    private readonly float[] _chosenDistance = new float[MostSilhouettes];
    private int _chosenCount;

    public ShadowPainter(GraphicsDevice device)
    {
        _quads = new QuadBatch(device);
        _flat = new BasicEffect(device) { LightingEnabled = false, VertexColorEnabled = false, TextureEnabled = false, DiffuseColor = Vector3.Zero };
    }

    /// <summary>Blobs for every caster in view but those that cast their silhouettes this frame.</summary>
    public void Draw(IReadOnlyList<BlobShadow> shadows, RenderQueue queue, in SceneLighting lighting, Matrix view, Matrix projection,
        Texture2D disc)
    {
        _quads.Clear();
        Num.Vector3? sun = lighting.HasSun ? lighting.SunDirection : null;
        float strength = lighting.HasSun ? 1f : NightStrength;
        for (int i = 0; i < shadows.Count; i++)
        {
            if (IsChosen(shadows[i])) continue;
            if (Placed(shadows[i], queue, sun) is not { } at) continue;
            float a = MathHelper.Clamp(at.Darkness * strength, 0f, 1f);
            _quads.Add((at.Center + Num.Vector3.UnitY * Lift).ToXna(), at.HalfU.ToXna(), at.HalfV.ToXna(), new Color(0f, 0f, 0f, a));
        }
        _quads.Draw(view, projection, disc, BlendState.AlphaBlend, DepthStencilState.DepthRead);
    }

    /// <summary>
    /// Flattens every opaque item whose centre lies within reach of a caster in view onto that
    /// caster's ground; <paramref name="meshOf"/> gives an item's uploaded mesh.
    /// </summary>
    public void DrawSilhouettes(IReadOnlyList<BlobShadow> shadows, RenderQueue queue, in SceneLighting lighting, Matrix view, Matrix projection,
        Func<DrawItem, GpuMesh> meshOf)
    {
        Choose(shadows, queue);
        if (_chosenCount == 0) return;
        var device = _flat.GraphicsDevice;
        Num.Vector3? sun = lighting.HasSun ? lighting.SunDirection : null;
        var light = sun is { Y: < -0.05f } s ? s : -Num.Vector3.UnitY;
        _flat.View = view;
        _flat.Projection = projection;
        _flat.FogEnabled = lighting.Fog;
        _flat.FogColor = lighting.FogColor.Rgb();
        _flat.FogStart = lighting.FogStart;
        _flat.FogEnd = lighting.FogEnd;
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = GroundOnce;
        device.RasterizerState = RasterizerState.CullNone;
        float strength = (lighting.HasSun ? 1f : NightStrength) * SilhouetteStrength;

        var items = queue.Opaque;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            var size = item.Mesh.LocalBounds.Size;
            if (MathF.Max(size.X, MathF.Max(size.Y, size.Z)) < SmallestPart || MathF.Min(size.X, MathF.Min(size.Y, size.Z)) < ThinnestPart) continue;
            if (Owner(shadows, item.Center) is not { } caster) continue;
            _flat.World = item.World.ToXna() * Flatten(light, caster.GroundHeight + Lift);
            _flat.Alpha = MathHelper.Clamp(caster.Darkness * strength, 0f, 1f);
            _flat.CurrentTechnique.Passes[0].Apply();
            var gpu = meshOf(item);
            device.SetVertexBuffer(gpu.Vertices);
            device.Indices = gpu.Indices;
            device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, 0, gpu.PrimitiveCount);
        }
        device.DepthStencilState = DepthStencilState.Default;
        device.BlendState = BlendState.Opaque;
    }

    /// <summary>Moves every point along <paramref name="light"/> onto the level ground at <paramref name="height"/>.</summary>
    private static Matrix Flatten(Num.Vector3 light, float height)
    {
        float sx = light.X / light.Y, sz = light.Z / light.Y;
        return new Matrix(
            1f, 0f, 0f, 0f,
            -sx, 0f, -sz, 0f,
            0f, 0f, 1f, 0f,
            sx * height, height, sz * height, 1f);
    }

    /// <summary>Between frames: no caster casts its silhouette (a quality that draws blobs only).</summary>
    public void ClearSilhouettes()
    {
        Array.Clear(_chosen);
        _chosenCount = 0;
    }

    /// <summary>The nearest active casters within <see cref="SilhouetteDistance"/> of the camera, at most <see cref="MostSilhouettes"/>.</summary>
    private void Choose(IReadOnlyList<BlobShadow> shadows, RenderQueue queue)
    {
        ClearSilhouettes();
        for (int s = 0; s < shadows.Count; s++)
        {
            var shadow = shadows[s];
            if (!shadow.IsActiveAndEnabled) continue;
            float d = Num.Vector3.DistanceSquared(shadow.Transform.Position, queue.CameraPosition);
            if (d >= SilhouetteDistance * SilhouetteDistance) continue;
            int at = _chosenCount < MostSilhouettes ? _chosenCount++ : MostSilhouettes - 1;
            if (at == MostSilhouettes - 1 && _chosen[at] != null && _chosenDistance[at] <= d) continue;
            // Insertion into the short list, nearest first.
            while (at > 0 && _chosenDistance[at - 1] > d)
            {
                _chosen[at] = _chosen[at - 1];
                _chosenDistance[at] = _chosenDistance[at - 1];
                at--;
            }
            _chosen[at] = shadow;
            _chosenDistance[at] = d;
        }
    }

    private bool IsChosen(BlobShadow shadow)
    {
        for (int i = 0; i < _chosen.Length; i++)
            if (ReferenceEquals(_chosen[i], shadow)) return true;
        return false;
    }

    /// <summary>
    /// The caster <paramref name="center"/> belongs to when that is a chosen one: the nearest active
    /// caster whose reach holds it and which stands below it (so a neighbour's parts stay its own).
    /// </summary>
    private BlobShadow? Owner(IReadOnlyList<BlobShadow> shadows, Num.Vector3 center)
    {
        BlobShadow? best = null;
        float bestDistance = float.MaxValue;
        for (int s = 0; s < shadows.Count; s++)
        {
            var shadow = shadows[s];
            if (!shadow.IsActiveAndEnabled || center.Y <= shadow.GroundHeight) continue;
            var p = shadow.Transform.Position;
            float dx = center.X - p.X, dz = center.Z - p.Z, d = dx * dx + dz * dz;
            float reach = shadow.Radius * Reach;
            if (d < reach * reach && d < bestDistance)
            {
                best = shadow;
                bestDistance = d;
            }
        }
        return best != null && IsChosen(best) ? best : null;
    }

    private static ShadowPlacement? Placed(BlobShadow shadow, RenderQueue queue, Num.Vector3? sun)
    {
        if (!shadow.IsActiveAndEnabled || ShadowPlacement.Of(shadow, sun) is not { } at) return null;
        var reach = Num.Vector3.Abs(at.HalfU) + Num.Vector3.Abs(at.HalfV);
        return queue.Frustum.Intersects(new Bounds(at.Center - reach, at.Center + reach)) ? at : null;
    }

    public void Dispose()
    {
        _quads.Dispose();
        _flat.Dispose();
    }
}
