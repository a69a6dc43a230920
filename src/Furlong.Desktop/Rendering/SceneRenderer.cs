using System.Runtime;
using Furlong.Engine;
using Furlong.Engine.Rendering.Pipeline;
using Furlong.Engine.Rendering.Textures;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using EngineCamera = Furlong.Engine.Rendering.Camera;
using Num = System.Numerics;

namespace Furlong.Desktop.Rendering;

/// <summary>
/// Draws the active camera's view of the scene into the bound target: at the qualities that pose on
/// the CPU the merged moving meshes first (<see cref="PosedBatches"/>), opaque things by shader group
/// and front to back within each, shadows (blobs, or at high quality the casters' flattened meshes), the sky behind them, lamp pools, transparent things
/// back to front, particles, lamp halos, then at high quality the edge smoothing; the draws go to the driver in chunks
/// (<see cref="ChunkedFlush"/>). Reads the scene graph and never changes it; after the first frames
/// of a scene it allocates nothing.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private const int ReleaseInterval = 300;

    /// <summary>Frames after a scene's load by which its first uploads and shader compiles are done.</summary>
    private const int SettledAfterLoad = 60;

    /// <summary>How often the C heap's free pages go back to the system (a trim takes 2 to 4 ms).</summary>
    private const int HeapTrimInterval = 1800;

    /// <summary>From this quality on, shadow casters flatten their own meshes onto the ground instead of a blob.</summary>
    private const int SilhouetteShadowQuality = 2;

    private static readonly RasterizerState CullBack = new() { CullMode = CullMode.CullCounterClockwiseFace };

    private readonly GraphicsDevice _device;
    private readonly RenderQueue _queue = new();
    private readonly GpuMeshUpload _meshUpload;
    private readonly GpuCache<Engine.Rendering.Mesh, GpuMesh> _meshes;
    private readonly GpuCache<Engine.Rendering.TextureData, Texture2D> _textures;
    private readonly SurfaceShading _shading;
    private readonly SkyPainter _sky;
    private readonly LampGlowPainter _lamps;
    private readonly ParticlePainter _particles;
    private readonly ShadowPainter _shadows;
    private readonly PosedBatches _posed = new();
    private readonly PosedBatchPainter _posedPainter;
    private readonly ChunkedFlush _flush;
    private readonly EdgeSmoothing? _smoothing;
    private readonly Engine.Rendering.TextureData _glowData = NatureTextures.Glow();
    private readonly Engine.Rendering.TextureData _discData = NatureTextures.SoftDisc();
    private readonly Func<DrawItem, GpuMesh> _meshOf;
    private readonly NativeHeapTrim _heapTrim = new();
    private long _frame;
    private long _loadedFrame;
    private bool _sceneLoaded;

    public SceneRenderer(GraphicsDevice device)
    {
        _device = device;
        _meshUpload = new GpuMeshUpload(device);
        _meshes = new(_meshUpload);
        _textures = new(new GpuTextureUpload(device));
        _shading = new SurfaceShading(device);
        _sky = new SkyPainter(device);
        _lamps = new LampGlowPainter(device);
        _particles = new ParticlePainter(device);
        _shadows = new ShadowPainter(device);
        _posedPainter = new PosedBatchPainter(device);
        var gl = GlCalls.Load();
        _flush = new ChunkedFlush(gl);
        _smoothing = gl != null ? EdgeSmoothing.Create(gl) : null;
        _meshOf = item => _meshes.Get(item.Mesh, _frame);
    }

    /// <summary>Items drawn in the last frame (opaque and transparent) and the static batches behind them.</summary>
    public int LastItemCount { get; private set; }
    public int StaticBatchCount => _queue.Batches.AllBatches.Count;

    /// <summary>
    /// A scene was just built: its builders' garbage (several times the size of its meshes) is
    /// collected before the first frame uploads the new meshes, so the two never add up.
    /// </summary>
    public void NoteSceneLoaded() => _sceneLoaded = true;

    public void Draw(Runtime runtime)
    {
        _frame++;
        if (_sceneLoaded)
        {
            _sceneLoaded = false;
            _loadedFrame = _frame;
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        }
        var viewport = _device.Viewport;
        float aspect = viewport.Width / (float)Math.Max(1, viewport.Height);
        var camera = EngineCamera.FindActive(runtime);
        if (camera == null)
        {
            _device.Clear(Color.Black);
            LastItemCount = 0;
            return;
        }

        _queue.Build(runtime.Render, camera, aspect, runtime.Device.QualityLevel);
        var lighting = _queue.Lighting;
        var view = XnaConvert.View(_queue.View);
        var projection = XnaConvert.Projection(_queue.Projection);
        var clear = camera.DrawSky ? lighting.SkyHorizon.ToXna() : camera.ClearColor.ToXna();
        bool smoothing = _queue.Quality.EdgeSmoothing && _smoothing != null && _smoothing.BeginScene(viewport.Width, viewport.Height);
        _device.Clear(ClearOptions.Target | ClearOptions.DepthBuffer | ClearOptions.Stencil, clear, 1f, 0);

        _flush.BeginFrame();
        var glow = _textures.Get(_glowData, _frame);
        _shading.BeginFrame(lighting, _queue.Rig, view, projection);
        _device.BlendState = BlendState.Opaque;
        _device.DepthStencilState = DepthStencilState.Default;
        bool posed = _queue.Quality.PosesOnCpu;
        if (posed)
        {
            _posed.Build(_queue.Opaque, _queue.Rig);
            _posedPainter.Draw(_posed, _shading, _textures, _frame, CullBack, _flush);
        }
        DrawItems(_queue.Opaque, posed ? _posed : null);

        if (_queue.Quality.Level >= SilhouetteShadowQuality) _shadows.DrawSilhouettes(runtime.Render.AllShadows, _queue, lighting, view, projection, _meshOf);
        else _shadows.ClearSilhouettes();
        _shadows.Draw(runtime.Render.AllShadows, _queue, lighting, view, projection, _textures.Get(_discData, _frame));
        if (camera.DrawSky) _sky.Draw(_device, lighting, camera, aspect, view, projection, glow);
        _lamps.DrawPools(_queue.Lamps, lighting, view, projection, glow);

        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.DepthRead;
        DrawItems(_queue.Transparent, null);

        var basis = new EngineCameraBasis(_queue.CameraPosition, camera.Transform.Right, camera.Transform.Up);
        _particles.Draw(runtime.Render.AllEmitters, _queue, lighting, basis, runtime.Time.Time, view, projection, glow);
        if (_queue.Quality.LampHalos)
            _lamps.DrawHalos(_queue.Lamps, lighting, basis.Right, basis.Up, view, projection, glow);
        if (smoothing) _smoothing!.Apply(viewport.Width, viewport.Height);

        LastItemCount = _queue.Opaque.Length + _queue.Transparent.Length;
        _meshUpload.Trim();
        if (_frame % ReleaseInterval == 0)
        {
            _meshes.ReleaseUnused(_frame);
            _textures.ReleaseUnused(_frame);
        }
        if (_frame % HeapTrimInterval == 0 || _frame == _loadedFrame + SettledAfterLoad) _heapTrim.Run();
    }

    /// <summary>Draws the items one by one, but for those <paramref name="posed"/> has merged.</summary>
    private void DrawItems(ReadOnlySpan<DrawItem> items, PosedBatches? posed)
    {
        for (int i = 0; i < items.Length; i++)
        {
            if (posed != null && posed.Merged(i)) continue;
            ref readonly var item = ref items[i];
            var gpu = _meshes.Get(item.Mesh, _frame);
            Texture2D? texture = null;
            if (item.Material.Texture is { } data)
            {
                texture = _textures.Get(data, _frame);
                _device.SamplerStates[0] = data.PointFiltered ? SamplerState.PointWrap : SamplerState.LinearWrap;
            }
            _device.RasterizerState = item.Material.DoubleSided ? RasterizerState.CullNone : CullBack;
            _shading.Apply(item, texture);
            _device.SetVertexBuffer(gpu.Vertices);
            _device.Indices = gpu.Indices;
            _device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, 0, gpu.PrimitiveCount);
            _flush.Drew(gpu.PrimitiveCount);
        }
    }

    public void Dispose()
    {
        _sky.Dispose();
        _lamps.Dispose();
        _particles.Dispose();
        _shadows.Dispose();
        _posedPainter.Dispose();
        _posed.Dispose();
        _shading.Dispose();
        _smoothing?.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
    }
}
