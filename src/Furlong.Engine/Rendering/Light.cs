
namespace Furlong.Engine.Rendering;

public enum LightKind { Directional, Point }

/// <summary>
/// A light. The first active directional light is the sun (its object's forward is the direction the
/// light travels); point lights are street lamps and lanterns with a range.
/// </summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; } = LightKind.Directional;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;

    /// <summary>Reach of a point light in metres.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>World height of the ground a point light throws its pool of light on (null: no pool).</summary>
    public float? PoolHeight { get; set; } = 0f;

    protected override void Awake() => Runtime.Render.Lights.Add(this);
    protected override void OnDestroy() => Runtime.Render.Lights.Remove(this);
}
