
namespace Furlong.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's transform while enabled and active.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }
    public Material? Material { get; set; }

    private bool _isStatic;

    /// <summary>
    /// Never moves after the scene is built: merged with its neighbours of the same material into one
    /// batch. Hiding or showing it, or changing its mesh, rebuilds its batch; moving it has no effect.
    /// </summary>
    public bool IsStatic
    {
        get => _isStatic;
        set
        {
            if (_isStatic == value) return;
            _isStatic = value;
            if (IsAwake) Runtime.Render.NoteStaticFlagChanged();
        }
    }

    /// <summary>Hidden beyond this distance from the camera (0: only the camera's far clip applies).</summary>
    public float DrawDistance { get; set; }

    /// <summary>
    /// A coarser stand-in for <see cref="Mesh"/> (same shape and texture layout, fewer triangles) drawn
    /// beyond <see cref="FarMeshDistance"/> from the camera, scaled by quality like the draw distance.
    /// Culling keeps using the full mesh's bounds.
    /// </summary>
    public Mesh? FarMesh { get; set; }
    public float FarMeshDistance { get; set; }

    /// <summary>A coarser stand-in still, drawn beyond <see cref="DistantMeshDistance"/> (scaled by quality like the others).</summary>
    public Mesh? DistantMesh { get; set; }
    public float DistantMeshDistance { get; set; }

    /// <summary>
    /// Another renderer whose bounds measure this one's distance from the camera for the draw
    /// distance and the far and distant swaps (null: its own bounds). A part that must switch together with
    /// a neighbour, such as a hoof that its leg's far mesh carries, measures from the neighbour.
    /// </summary>
    public MeshRenderer? DistanceFrom { get; set; }

    /// <summary>Drawn only at this quality level or above (0: always). Small decoration uses 1 or 2.</summary>
    public int MinQuality { get; set; }

    public Bounds WorldBounds => Mesh == null ? default : Mesh.LocalBounds.Transformed(Transform.WorldMatrix);

    protected override void Awake() => Runtime.Render.AddRenderer(this);
    protected override void OnDestroy() => Runtime.Render.RemoveRenderer(this);
}
