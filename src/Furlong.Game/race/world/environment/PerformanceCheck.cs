using Furlong.Engine;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Race.World.Environment;

/// <summary>
/// Sets the device class when its scene starts, by total memory: the far clip of every listed camera
/// (65 m up to 1124 MB, 150 up to 3172, 300 up to 4272, else 450); at 3172 MB or less the light poles
/// and the rain are hidden, above it the rain shows on a night scene.
/// </summary>
public sealed class PerformanceCheck : Behaviour
{
    public readonly List<Camera> cameras = new();
    public readonly List<SceneObject> lightPoles = new();
    public SceneObject? rain;

    /// <summary>Set by the day/night customizer for a night scene.</summary>
    public bool Night;

    public static float FarClipFor(int memoryMb) => memoryMb switch
    {
        <= 1124 => 65f,
        <= 3172 => 150f,
        <= 4272 => 300f,
        _ => 450f,
    };

    protected override void Start()
    {
        int memory = Runtime.Device.MemoryMb;
        float far = FarClipFor(memory);
        for (int i = 0; i < cameras.Count; i++) cameras[i].FarClip = far;
        if (memory <= 3172)
        {
            for (int i = 0; i < lightPoles.Count; i++) lightPoles[i].SetActive(false);
            rain?.SetActive(false);
        }
        else if (Night) rain?.SetActive(true);
    }
}
