
namespace Furlong.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's transform while enabled and active.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }
    public Material? Material { get; set; }

    /// <summary>Never moves after the scene is built; the renderer may merge it into a static batch.</summary>
    public bool IsStatic { get; set; }

    /// <summary>Hidden beyond this distance from the camera (0: only the camera's far clip applies).</summary>
    public float DrawDistance { get; set; }

    /// <summary>Drawn only at this quality level or above (0: always). Small decoration uses 1 or 2.</summary>
    public int MinQuality { get; set; }

    public Bounds WorldBounds => Mesh == null ? default : Mesh.LocalBounds.Transformed(Transform.WorldMatrix);
}
