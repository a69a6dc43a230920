namespace Furlong.Engine.Rendering;

/// <summary>
/// A soft dark disc on the ground under the object (a horse, a rider, a pedestrian), cast along the
/// sun when there is one and straight down otherwise, so moving things look grounded.
/// </summary>
public sealed class BlobShadow : Component
{
    /// <summary>Radius of the disc in metres.</summary>
    public float Radius { get; set; } = 0.8f;

    /// <summary>World height of the ground the shadow lies on.</summary>
    public float GroundHeight { get; set; }

    /// <summary>How dark the centre of the disc is, 0 to 1.</summary>
    public float Darkness { get; set; } = 0.6f;

    protected override void Awake() => Runtime.Render.Shadows.Add(this);
    protected override void OnDestroy() => Runtime.Render.Shadows.Remove(this);
}
