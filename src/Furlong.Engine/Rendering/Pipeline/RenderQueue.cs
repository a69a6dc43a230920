using System.Numerics;

namespace Furlong.Engine.Rendering.Pipeline;

/// <summary>
/// Decides what one camera sees this frame and in which order: active, enabled renderers with a mesh
/// and a material, at or above their quality floor, within their draw distance (scaled by quality) and
/// inside the view volume, drawn with their far or distant mesh beyond its distance; static renderers come in
/// through their batches. Opaque items are ordered by shader (lit or unlit, textured or not) and front
/// to back within each, so a frame switches shader programs at most a few times (a software
/// rasteriser's submitting thread pays for every switch); transparent ones back to front. Lit items
/// carry the lamps that light them; static batches bake the frame's light (<see cref="Rig"/>) in.
/// Reads the scene, never changes it, and allocates nothing once its arrays have grown to the
/// scene's size.
/// </summary>
public sealed class RenderQueue
{
    private readonly StaticBatcher _batcher = new();
    private readonly DrawList _opaque = new();
    private readonly DrawList _transparent = new();
    private PointLamp[] _lamps = new PointLamp[16];
    private int _lampCount;

    public Matrix4x4 View { get; private set; }
    public Matrix4x4 Projection { get; private set; }
    public Frustum Frustum { get; private set; }
    public Vector3 CameraPosition { get; private set; }
    public QualityProfile Quality { get; private set; }
    public SceneLighting Lighting { get; private set; }
    public LightRig Rig { get; private set; }

    public ReadOnlySpan<DrawItem> Opaque => _opaque.Sorted;
    public ReadOnlySpan<DrawItem> Transparent => _transparent.Sorted;
    public ReadOnlySpan<PointLamp> Lamps => _lamps.AsSpan(0, _lampCount);
    public StaticBatcher Batches => _batcher;

    public void Build(RenderSettings settings, Camera camera, float aspect, int qualityLevel)
    {
        Quality = QualityProfile.For(qualityLevel);
        View = camera.ViewMatrix;
        Projection = camera.ProjectionMatrix(aspect);
        Frustum = new Frustum(View * Projection);
        CameraPosition = camera.Transform.Position;
        _opaque.Clear();
        _transparent.Clear();
        Lighting = SceneLighting.From(settings, camera.FarClip);
        Rig = LightRig.From(Lighting);
        CollectLamps(settings);

        _batcher.Refresh(settings, Rig, Lamps);
        var batches = _batcher.Batches;
        for (int i = 0; i < batches.Count; i++)
        {
            var b = batches[i];
            if (b.Mesh != null) Consider(b.Mesh, b.DrawMaterial, Matrix4x4.Identity, b.Bounds, b.Bounds, b.MinQuality, b.DrawDistance, moving: false);
        }
        var renderers = settings.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.IsStatic || r.Mesh is not { } mesh || r.Material is not { } material || !r.IsActiveAndEnabled) continue;
            var world = r.Transform.WorldMatrix;
            var bounds = mesh.LocalBounds.Transformed(world);
            var reach = r.DistanceFrom is { Mesh: { } fromMesh } from ? fromMesh.LocalBounds.Transformed(from.Transform.WorldMatrix) : bounds;
            if (r.DistantMesh is { } distant && Beyond(reach, r.DistantMeshDistance)) mesh = distant;
            else if (r.FarMesh is { } far && Beyond(reach, r.FarMeshDistance)) mesh = far;
            Consider(mesh, material, world, bounds, reach, r.MinQuality, r.DrawDistance, moving: true);
        }
        _opaque.Sort(frontToBack: true);
        _transparent.Sort(frontToBack: false);
    }

    /// <summary>Queues a mesh seen within <paramref name="bounds"/>, its distance measured to <paramref name="reach"/>.</summary>
    private void Consider(Mesh mesh, Material material, Matrix4x4 world, Bounds bounds, Bounds reach, int minQuality, float drawDistance, bool moving)
    {
        if (minQuality > Quality.Level || mesh.TriangleCount == 0) return;
        if (drawDistance > 0f && Beyond(reach, drawDistance)) return;
        if (!Frustum.Intersects(bounds)) return;
        ref var item = ref (material.Transparent ? _transparent : _opaque).Add();
        item.Mesh = mesh;
        item.Material = material;
        item.World = world;
        var center = bounds.Center;
        item.Center = center;
        item.Depth = Vector3.Transform(center, View).Z;
        item.Lamps = material.Unlit ? LampChoice.None : LampChoice.Pick(Lamps, center, bounds.Extents.Length());
        item.Moving = moving;
    }

    private void CollectLamps(RenderSettings settings)
    {
        _lampCount = 0;
        var lights = settings.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            if (l.Kind != LightKind.Point || l.Intensity <= 0f || l.Range <= 0f || !l.IsActiveAndEnabled) continue;
            if (_lampCount == _lamps.Length) Array.Resize(ref _lamps, _lamps.Length * 2);
            _lamps[_lampCount++] = new PointLamp
            {
                Position = l.Transform.Position,
                Color = l.Color.Scale(l.Intensity),
                Range = l.Range,
                PoolHeight = l.PoolHeight,
            };
        }
    }

    /// <summary>
    /// Materials drawn with the same shader program share a group: lit or unlit, textured or not.
    /// Opaque items are drawn group by group.
    /// </summary>
    private static int ShaderGroup(Material material) => (material.Unlit ? 2 : 0) + (material.Texture != null ? 1 : 0);

    /// <summary>Whether the bounds lie farther from the camera than a distance scaled by the quality.</summary>
    private bool Beyond(Bounds bounds, float distance)
    {
        float reach = distance * Quality.DrawDistanceScale;
        return DistanceSquared(bounds, CameraPosition) > reach * reach;
    }

    private static float DistanceSquared(Bounds b, Vector3 p) => Vector3.DistanceSquared(Vector3.Clamp(p, b.Min, b.Max), p);

    /// <summary>A growable list of draw items with a depth sort (opaque: within each shader group) that reuses its buffers.</summary>
    private sealed class DrawList
    {
        // Far beyond any camera's far clip: a group's every depth sorts before the next group's.
        private const double GroupSpan = 1e7;

        private DrawItem[] _items = new DrawItem[64];
        private DrawItem[] _sorted = new DrawItem[64];
        private double[] _keys = new double[64];
        private int[] _order = new int[64];
        private int _count;

        public ReadOnlySpan<DrawItem> Sorted => _sorted.AsSpan(0, _count);

        public void Clear() => _count = 0;

        public ref DrawItem Add()
        {
            if (_count == _items.Length)
            {
                int size = _items.Length * 2;
                Array.Resize(ref _items, size);
                _sorted = new DrawItem[size];
                _keys = new double[size];
                _order = new int[size];
            }
            return ref _items[_count++];
        }

        public void Sort(bool frontToBack)
        {
            for (int i = 0; i < _count; i++)
            {
                ref readonly var item = ref _items[i];
                _keys[i] = frontToBack ? ShaderGroup(item.Material) * GroupSpan + item.Depth : -item.Depth;
                _order[i] = i;
            }
            Array.Sort(_keys, _order, 0, _count);
            for (int i = 0; i < _count; i++) _sorted[i] = _items[_order[i]];
        }
    }
}
