using System.Numerics;

namespace Furlong.Engine.Rendering;

/// <summary>
/// A view into the scene. Of the enabled cameras on active objects the one with the highest
/// <see cref="Depth"/> is drawn (the last enabled wins a tie). Looks along its object's forward (+Z).
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 1000f;
    public int Depth { get; set; }

    /// <summary>Draw the sky gradient behind the scene (else clear to <see cref="ClearColor"/>).</summary>
    public bool DrawSky { get; set; } = true;
    public Color ClearColor { get; set; } = Color.Black;

    internal long EnabledOrder;

    protected override void OnEnable() => EnabledOrder = Runtime.Render.NextCameraOrder();

    /// <summary>World-to-view matrix in engine space (the camera looks along +Z of view space).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var world = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(world, out var view);
            return view;
        }
    }

    /// <summary>The camera the renderer draws this frame, or null.</summary>
    public static Camera? FindActive(Runtime runtime)
    {
        Camera? best = null;
        var list = runtime.Render.Cameras;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsActiveAndEnabled) continue;
            if (best == null || c.Depth > best.Depth || (c.Depth == best.Depth && c.EnabledOrder > best.EnabledOrder)) best = c;
        }
        return best;
    }

    protected override void Awake() => Runtime.Render.Cameras.Add(this);
    protected override void OnDestroy() => Runtime.Render.Cameras.Remove(this);
}
