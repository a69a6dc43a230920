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

    /// <summary>View-to-clip matrix in engine space: left-handed, depth 0 at the near clip and 1 at the far clip.</summary>
    public Matrix4x4 ProjectionMatrix(float aspect) =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(MathUtil.Rad(Math.Clamp(FieldOfView, 1f, 179f)), MathF.Max(aspect, 1e-4f),
            MathF.Max(NearClip, 1e-4f), MathF.Max(FarClip, NearClip + 1e-3f));

    /// <summary>
    /// The world ray through a screen point (pixels, origin top left) of a screen of the given size:
    /// it starts on the near clip plane and its direction has unit length.
    /// </summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 pixel, float screenWidth, float screenHeight)
    {
        float tanHalf = MathF.Tan(MathUtil.Rad(FieldOfView) * 0.5f);
        float aspect = screenWidth / MathF.Max(screenHeight, 1f);
        float x = (pixel.X / MathF.Max(screenWidth, 1f) * 2f - 1f) * tanHalf * aspect;
        float y = (1f - pixel.Y / MathF.Max(screenHeight, 1f) * 2f) * tanHalf;
        var dir = Vector3.Normalize(Vector3.Transform(new Vector3(x, y, 1f), Transform.Rotation));
        var forward = Transform.Forward;
        return (Transform.Position + dir * (NearClip / MathF.Max(Vector3.Dot(dir, forward), 1e-4f)), dir);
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
