using System.Numerics;
using Furlong.Engine.Rendering;

namespace Furlong.Engine.Physics;

public static class CameraRays
{
    /// <summary>
    /// The ray from the camera through a window pixel (origin top left), starting on the near plane.
    /// </summary>
    public static Ray ScreenPointToRay(this Camera camera, float x, float y, float screenWidth, float screenHeight)
    {
        float tan = MathF.Tan(MathUtil.Rad(camera.FieldOfView) * 0.5f);
        float aspect = screenHeight > 0f ? screenWidth / screenHeight : 1f;
        float nx = screenWidth > 0f ? 2f * x / screenWidth - 1f : 0f;
        float ny = screenHeight > 0f ? 1f - 2f * y / screenHeight : 0f;
        var view = new Vector3(nx * tan * aspect, ny * tan, 1f);
        var world = Vector3.Transform(view, camera.Transform.Rotation);
        return new Ray(camera.Transform.Position + world * camera.NearClip, world);
    }
}
