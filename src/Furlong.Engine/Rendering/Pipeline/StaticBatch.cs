using System.Numerics;

namespace Furlong.Engine.Rendering.Pipeline;

/// <summary>
/// Static renderers of one material, quality floor and draw distance inside one ground cell, merged
/// into a single world-space mesh. Only the members that are active and enabled are in the mesh, which
/// the batch can merge again, so the renderer lets its arrays go once it is uploaded.
/// </summary>
public sealed class StaticBatch
{
    private readonly List<MeshRenderer> _members = new();

    internal StaticBatch(Material material, int minQuality, float drawDistance)
    {
        Material = material;
        MinQuality = minQuality;
        DrawDistance = drawDistance;
    }

    public Material Material { get; }
    public int MinQuality { get; }
    public float DrawDistance { get; }

    /// <summary>The merged geometry in world space; null while every member is hidden.</summary>
    public Mesh? Mesh { get; private set; }
    public Bounds Bounds { get; private set; }
    public IReadOnlyList<MeshRenderer> Members => _members;

    internal int VertexBudgetUsed { get; private set; }
    internal bool Dirty { get; set; }

    internal void Add(MeshRenderer member)
    {
        _members.Add(member);
        VertexBudgetUsed += member.Mesh!.VertexCount;
    }

    internal void Rebuild()
    {
        Dirty = false;
        bool any = false;
        for (int i = 0; i < _members.Count && !any; i++) any = _members[i].IsActiveAndEnabled && _members[i].Mesh != null;
        if (!any)
        {
            Mesh = null;
            Bounds = default;
            return;
        }
        // Any change to the members rebuilds the batch with a new mesh, so the recipe always makes this one.
        Mesh = Mesh.FromRecipe(Merge);
        Bounds = Mesh.LocalBounds;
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
