namespace Furlong.Engine.Rendering.Pipeline;

/// <summary>
/// Keeps the static batches of a scene: every renderer marked <see cref="MeshRenderer.IsStatic"/> is
/// merged with its neighbours of the same material (cells of <see cref="CellSize"/> metres, at most
/// <see cref="MaxVertices"/> vertices each), so a thousand fence posts are a few draws and culling
/// still works per cell. <see cref="Refresh"/> runs once per drawn frame; it allocates only when the
/// set of static renderers or one of them changed, or the light baked into a batch did.
/// </summary>
public sealed class StaticBatcher
{
    public const float CellSize = 24f;
    public const int MaxVertices = 65535;

    private readonly List<StaticBatch> _batches = new();
    private readonly List<Member> _members = new();
    private RenderSettings? _builtFor;
    private int _builtVersion;

    internal List<StaticBatch> Batches => _batches;
    public IReadOnlyList<StaticBatch> AllBatches => _batches;

    public void Refresh(RenderSettings settings, in LightRig rig, ReadOnlySpan<PointLamp> lamps)
    {
        if (settings != _builtFor || settings.StaticSetVersion != _builtVersion) Regroup(settings);
        else NoteChangedMembers(settings);
        StaticLightBake? bake = null;
        for (int i = 0; i < _batches.Count; i++)
        {
            var b = _batches[i];
            if (!b.Dirty && b.LightChanged(rig, lamps)) b.Dirty = true;
            if (b.Dirty) b.Rebuild(b.Bakes ? (bake ??= new StaticLightBake(rig, lamps.ToArray())) : null);
            b.SyncDrawMaterial();
        }
    }

    /// <summary>Marks the batches of members shown, hidden or reshaped; a member given another mesh, material or draw range regroups all.</summary>
    private void NoteChangedMembers(RenderSettings settings)
    {
        for (int i = 0; i < _members.Count; i++)
        {
            var m = _members[i];
            var r = m.Renderer;
            if (r.Mesh != m.Mesh || r.Material != m.Material || r.MinQuality != m.MinQuality || r.DrawDistance != m.DrawDistance)
            {
                Regroup(settings);
                return;
            }
            bool active = r.IsActiveAndEnabled;
            int version = r.Mesh?.Version ?? 0;
            if (active == m.Active && version == m.MeshVersion) continue;
            m.Active = active;
            m.MeshVersion = version;
            if (m.Batch != null) m.Batch.Dirty = true;
        }
    }

    private void Regroup(RenderSettings settings)
    {
        _builtFor = settings;
        _builtVersion = settings.StaticSetVersion;
        _batches.Clear();
        _members.Clear();
        var open = new Dictionary<(Material, int, int, int, float), StaticBatch>();
        var renderers = settings.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.IsStatic || r.IsDestroyed) continue;
            var member = new Member(r);
            _members.Add(member);
            if (r.Mesh == null || r.Material == null) continue;
            var (cx, cz) = StaticBatch.CellOf(r.WorldBounds.Center, CellSize);
            var key = (r.Material, cx, cz, r.MinQuality, r.DrawDistance);
            if (!open.TryGetValue(key, out var batch) || batch.VertexBudgetUsed + r.Mesh.VertexCount > MaxVertices)
            {
                batch = new StaticBatch(r.Material, r.MinQuality, r.DrawDistance);
                open[key] = batch;
                _batches.Add(batch);
            }
            batch.Add(r);
            member.Batch = batch;
        }
    }

    /// <summary>What a static renderer's batch was built from, to notice when it changes.</summary>
    private sealed class Member(MeshRenderer renderer)
    {
        public MeshRenderer Renderer { get; } = renderer;
        public Mesh? Mesh { get; } = renderer.Mesh;
        public Material? Material { get; } = renderer.Material;
        public int MinQuality { get; } = renderer.MinQuality;
        public float DrawDistance { get; } = renderer.DrawDistance;
        public bool Active { get; set; } = renderer.IsActiveAndEnabled;
        public int MeshVersion { get; set; } = renderer.Mesh?.Version ?? 0;
        public StaticBatch? Batch { get; set; }
    }
}
