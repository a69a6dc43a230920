using System.Numerics;

namespace Furlong.Engine.Rendering.Pipeline;

/// <summary>
/// Static renderers of one material, quality floor and draw distance inside one ground cell, merged
/// into a single world-space mesh. Only the members that are active and enabled are in the mesh, which
/// the batch can merge again, so the renderer lets its arrays go once it is uploaded. A lit material
/// without emission has its light baked into the mesh (<see cref="StaticLightBake"/>) and is drawn
/// with an unlit copy, <see cref="DrawMaterial"/>, kept in step with the material every frame.
/// </summary>
public sealed class StaticBatch
{
    private readonly List<MeshRenderer> _members = new();
    private StaticLightBake.Baked? _baked;
    private Material? _bakedMaterial;
    private LampChoice? _lampsLastSeen;

    internal StaticBatch(Material material, int minQuality, float drawDistance)
    {
        Material = material;
        MinQuality = minQuality;
        DrawDistance = drawDistance;
    }

    public Material Material { get; }

    /// <summary>What the mesh is drawn with: the material, or its unlit copy when the light is baked in.</summary>
    public Material DrawMaterial => _baked != null ? _bakedMaterial! : Material;
    public int MinQuality { get; }
    public float DrawDistance { get; }

    /// <summary>The merged geometry in world space; null while every member is hidden.</summary>
    public Mesh? Mesh { get; private set; }
    public Bounds Bounds { get; private set; }
    public IReadOnlyList<MeshRenderer> Members => _members;

    internal int VertexBudgetUsed { get; private set; }
    /// <summary>Whether the mesh must be merged again before drawing; a new batch is.</summary>
    internal bool Dirty { get; set; } = true;

    internal void Add(MeshRenderer member)
    {
        _members.Add(member);
        VertexBudgetUsed += member.Mesh!.VertexCount;
    }

    /// <summary>Whether the material is lit by the rig alone, so its light can be baked.</summary>
    internal bool Bakes => !Material.Unlit && Material.Emission == 0f;

    /// <summary>Merges the members again; <paramref name="bake"/> (for a material that <see cref="Bakes"/>) lights the result.</summary>
    internal void Rebuild(StaticLightBake? bake)
    {
        Dirty = false;
        _baked = null;
        _lampsLastSeen = null;
        bool any = false;
        for (int i = 0; i < _members.Count && !any; i++) any = _members[i].IsActiveAndEnabled && _members[i].Mesh != null;
        if (!any)
        {
            Mesh = null;
            Bounds = default;
            return;
        }
        // Any change to the members rebuilds the batch with a new mesh, so the recipe always makes this
        // one: the lamps are chosen on the first merge and kept, and the bake holds its own light.
        LampChoice? lit = null;
        StaticLightBake.Baked baked = default;
        Mesh = Mesh.FromRecipe(() =>
        {
            var merged = Merge();
            if (bake != null) baked = bake.Light(merged, lit ??= bake.LampsFor(merged.LocalBounds));
            return merged;
        });
        Bounds = Mesh.LocalBounds;
        if (bake != null)
        {
            _baked = baked;
            _bakedMaterial ??= new Material(Material.Name + " (baked)") { Unlit = true };
        }
    }

    /// <summary>
    /// Whether the baked light no longer matches this frame's: the material's lighting changed, the
    /// scene's light did, or the lamps that would light the batch changed and stayed so for two frames
    /// (a lamp switched on, not a lamp passing by that would have it baked again every frame).
    /// </summary>
    internal bool LightChanged(in LightRig rig, ReadOnlySpan<PointLamp> lamps)
    {
        if (Mesh == null) return false;
        if (Bakes != (_baked != null)) return true;
        if (_baked is not { } baked) return false;
        if (baked.Rig != rig) return true;
        var now = LampChoice.Pick(lamps, Bounds.Center, Bounds.Extents.Length());
        if (now == baked.Lamps)
        {
            _lampsLastSeen = null;
            return false;
        }
        bool steady = _lampsLastSeen == now;
        _lampsLastSeen = now;
        return steady;
    }

    /// <summary>Keeps the unlit copy in step with the material (colour × the bake's scale, texture, blending, faces).</summary>
    internal void SyncDrawMaterial()
    {
        if (_baked is not { } baked) return;
        var c = Material.Color;
        var m = _bakedMaterial!;
        m.Color = new Color(c.R * baked.Scale, c.G * baked.Scale, c.B * baked.Scale, c.A);
        m.Texture = Material.Texture;
        m.Transparent = Material.Transparent;
        m.DoubleSided = Material.DoubleSided;
    }

    private Mesh Merge()
    {
        var builder = new MeshBuilder();
        for (int i = 0; i < _members.Count; i++)
        {
            var m = _members[i];
            if (m.IsActiveAndEnabled && m.Mesh != null) builder.Append(m.Mesh, m.Transform.WorldMatrix);
        }
        return builder.ToMesh("static " + Material.Name);
    }

    /// <summary>The ground cell a renderer's batch is chosen by (from its bounds centre).</summary>
    internal static (int X, int Z) CellOf(Vector3 center, float cellSize) =>
        ((int)MathF.Floor(center.X / cellSize), (int)MathF.Floor(center.Z / cellSize));
}
