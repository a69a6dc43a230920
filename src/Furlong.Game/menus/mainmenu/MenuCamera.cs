using System.Numerics;
using Furlong.Engine;

namespace Furlong.Game.Menus.MainMenu;

/// <summary>The menu camera's glide toward its current anchor: a horse's stall or the jockey stand.</summary>
public sealed class MenuCamera
{
    public float camspeed = 1.5f;
    public Transform? CurrentPosCamera, JokeycamPosition, realCam;
    public bool cammoving = true;

    /// <summary>Eases the camera toward the anchor: position at camspeed, rotation at twice that.</summary>
    public void Glide(float dt)
    {
        if (!cammoving || realCam == null || CurrentPosCamera == null) return;
        float move = Math.Clamp(camspeed * dt, 0f, 1f);
        realCam.Position += (CurrentPosCamera.Position - realCam.Position) * move;
        float turn = Math.Clamp(2f * camspeed * dt, 0f, 1f);
        realCam.Rotation = Quaternion.Normalize(Quaternion.Lerp(realCam.Rotation, CurrentPosCamera.Rotation, turn));
    }

    public void GlideTo(Transform? anchor)
    {
        CurrentPosCamera = anchor;
        cammoving = true;
    }

    public void GlideToJockeys() => GlideTo(JokeycamPosition);
}
