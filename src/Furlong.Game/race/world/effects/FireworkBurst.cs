using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Race.World.Effects;

/// <summary>
/// A firework over the finish: each time it is shown it takes its place ahead of and above the camera
/// that is drawing (the follow view then looks back over the line) and pops.
/// </summary>
public sealed class FireworkBurst : Behaviour
{
    /// <summary>Where the burst hangs in the camera's frame: right, up and ahead, in metres.</summary>
    public Vector3 Offset { get; set; } = new(0f, 9f, 32f);

    public AudioSource? Pop { get; set; }

    protected override void OnEnable()
    {
        if (Camera.FindActive(Runtime) is { } camera)
        {
            var view = camera.Transform;
            var forward = view.Forward;
            var flatForward = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z) + new Vector3(0f, 0f, 1e-4f));
            var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, flatForward));
            Transform.Position = view.Position + right * Offset.X + Vector3.UnitY * Offset.Y + flatForward * Offset.Z;
        }
        Pop?.Play();
    }
}
