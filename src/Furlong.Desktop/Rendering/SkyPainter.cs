/*
 * Paints the sky in two layers each frame, both tested against the depth that opaque geometry left
 * but writing none. First a coarse grid covering the screen is recoloured from the camera's
 * rotation and field of view and drawn opaque; then camera-facing quads for the sun and stars are
 * gathered in one batch and added on top. Star directions and sizes are worked out once in the
 * constructor and only read afterwards, while the grid's colours are overwritten on every draw.
 */
using Furlong.Engine.Rendering.Pipeline;
using Furlong.Engine.Rendering.Textures;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Num = System.Numerics;

namespace Furlong.Desktop.Rendering;

/// <summary>
/// The sky behind the scene, drawn after opaque geometry at the far depth so only uncovered pixels
/// are shaded: a gradient from the horizon colour up to the top colour by the view ray's elevation,
/// the sun's glow by day and stars that fade in at night.
/// </summary>
internal sealed class SkyPainter : IDisposable
{
    private const int Columns = 9, Rows = 25, StarCount = 320;
    /// <summary>
    /// Just short of the far plane at 1, so the grid passes the depth test where the buffer still
    /// holds 1 and fails behind nearer geometry.
    /// </summary>
    private const float SkyDepth = 0.99999f;

    private static readonly DepthStencilState BehindEverything = new()
    {
        DepthBufferEnable = true, DepthBufferWriteEnable = false, DepthBufferFunction = CompareFunction.LessEqual,
    };

    private readonly BasicEffect _gradientEffect;
    private readonly VertexPositionColor[] _grid = new VertexPositionColor[Columns * Rows];
    private readonly short[] _gridIndices = BuildGridIndices();
    private readonly Num.Vector3[] _starDirections = new Num.Vector3[StarCount];
    private readonly float[] _starSizes = new float[StarCount];
    private readonly QuadBatch _glows;

    public SkyPainter(GraphicsDevice device)
    {
        // With all three matrices identity, grid positions are taken as clip space directly; the
        // camera affects only their colours.
        _gradientEffect = new BasicEffect(device) { VertexColorEnabled = true, World = Matrix.Identity, View = Matrix.Identity, Projection = Matrix.Identity };
        _glows = new QuadBatch(device);
        for (int i = 0; i < StarCount; i++)
        {
            // Evenly spread over the upper sky, a few near the horizon.
            float azimuth = Noise.Hash(i, 1, 77) * MathF.Tau;
            // The hash spreads the sine of the elevation, not the angle: equal steps in height
            // cover equal areas of a sphere, where equal angles would crowd stars overhead. The
            // floor of 0.06 is about 3.4 degrees.
            float elevation = MathF.Asin(0.06f + 0.94f * Noise.Hash(i, 2, 77));
            _starDirections[i] = new Num.Vector3(MathF.Cos(elevation) * MathF.Sin(azimuth), MathF.Sin(elevation), MathF.Cos(elevation) * MathF.Cos(azimuth));
            // Multiplying two hashes favours small stars: 0.5 and 0.5 give 0.5 + 0.25 × 1.6 = 0.9.
            _starSizes[i] = 0.5f + Noise.Hash(i, 3, 77) * Noise.Hash(i, 4, 77) * 1.6f;
        }
    }

    public void Draw(GraphicsDevice device, in SceneLighting lighting, Furlong.Engine.Rendering.Camera camera, float aspect, Matrix view, Matrix projection,
        Texture2D glow)
    {
        device.DepthStencilState = BehindEverything;
        device.BlendState = BlendState.Opaque;
        device.RasterizerState = RasterizerState.CullNone;
        FillGradient(lighting, camera, aspect);
        _gradientEffect.CurrentTechnique.Passes[0].Apply();
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _grid, 0, _grid.Length, _gridIndices, 0, _gridIndices.Length / 3,
            VertexPositionColor.VertexDeclaration);

        _glows.Clear();
        var eye = camera.Transform.Position;
        // Short of the far plane, so the quads are not clipped. Sizes below are fractions of this
        // distance, which keeps them the same on screen whatever the far clip.
        float distance = camera.FarClip * 0.9f;
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        if (lighting.HasSun && lighting.Night < 0.95f)
        {
            var toSun = -lighting.SunDirection;
            var sun = lighting.SunColor.Rgb() * (1f - lighting.Night);
            // A wide dim halo, then a bright core a quarter its size; additive blending sums them.
            AddGlow(eye + toSun * distance, right, up, distance * 0.12f, new Color(sun * 0.35f));
            AddGlow(eye + toSun * distance, right, up, distance * 0.03f, new Color(sun));
        }
        if (lighting.Night > 0.05f)
        {
            for (int i = 0; i < StarCount; i++)
            {
                // Swings between 0.5 and 1; the index shifts each star's phase and picks one of
                // five speeds, so neighbours don't pulse together.
                float twinkle = 0.75f + 0.25f * MathF.Sin(i * 12.9898f + (float)camera.Runtime.Time.RealtimeSinceStartup * (1f + i % 5));
                AddGlow(eye + _starDirections[i] * distance, right, up, distance * 0.0032f * _starSizes[i],
                    new Color(new Vector3(0.9f, 0.93f, 1f) * (lighting.Night * twinkle)));
            }
        }
        _glows.Draw(view, projection, glow, QuadBatch.Additive, BehindEverything);
    }

    private void AddGlow(Num.Vector3 at, Num.Vector3 right, Num.Vector3 up, float halfSize, Color color) =>
        _glows.Add(at.ToXna(), (right * halfSize).ToXna(), (up * halfSize).ToXna(), color);

    private void FillGradient(in SceneLighting lighting, Furlong.Engine.Rendering.Camera camera, float aspect)
    {
        float tanY = MathF.Tan(Furlong.Engine.MathUtil.Rad(camera.FieldOfView) * 0.5f);
        float tanX = tanY * aspect;
        var rotation = camera.Transform.Rotation;
        var top = lighting.SkyTop;
        var horizon = lighting.SkyHorizon;
        for (int r = 0; r < Rows; r++)
        for (int c = 0; c < Columns; c++)
        {
            float x = -1f + 2f * c / (Columns - 1), y = 1f - 2f * r / (Rows - 1);
            var ray = Num.Vector3.Transform(new Num.Vector3(x * tanX, y * tanY, 1f), rotation);
            float elevation = ray.Y / ray.Length();
            // The exponent lifts the blend quickly near the horizon: an elevation (a sine here) of
            // 0.1 is already about 25% top colour. Below it the horizon colour darkens, by 6% at
            // -0.1 and at most 20% from -1/3 down.
            var sky = elevation >= 0f
                ? Furlong.Engine.Rendering.Color.Lerp(horizon, top, MathF.Pow(elevation, 0.6f))
                : horizon.Scale(1f - MathF.Min(1f, -elevation * 3f) * 0.2f);
            _grid[r * Columns + c] = new VertexPositionColor(new Vector3(x, y, SkyDepth), sky.ToXna());
        }
    }

    private static short[] BuildGridIndices()
    {
        var indices = new short[(Columns - 1) * (Rows - 1) * 6];
        int i = 0;
        for (int r = 0; r < Rows - 1; r++)
        for (int c = 0; c < Columns - 1; c++)
        {
            // Corners a, b lie on one row and d, e on the next; the first cell gives 0, 1, 10 and
            // 0, 10, 9.
            short a = (short)(r * Columns + c), b = (short)(a + 1), d = (short)(a + Columns), e = (short)(d + 1);
            indices[i++] = a; indices[i++] = b; indices[i++] = e;
            indices[i++] = a; indices[i++] = e; indices[i++] = d;
        }
        return indices;
    }

    public void Dispose()
    {
        _gradientEffect.Dispose();
        _glows.Dispose();
    }
}
