
namespace Furlong.Engine.Rendering;

/// <summary>
/// The scene-wide look: sky gradient and exposure (1 by day, 0.08 for the night race), ambient light,
/// fog. Scene builders set these; the renderer reads them every frame. Also keeps the lists of cameras,
/// lights, renderers, particle emitters and blob shadows, so the renderer never searches the graph.
/// </summary>
public sealed class RenderSettings
{
    private long _cameraOrder;

    public Color SkyTop { get; set; } = Color.Rgb(84, 150, 230);
    public Color SkyHorizon { get; set; } = Color.Rgb(200, 226, 245);

    /// <summary>Brightness of the sky and the whole lit scene.</summary>
    public float SkyExposure { get; set; } = 1f;

    public Color Ambient { get; set; } = Color.Rgb(110, 115, 130);

    public bool Fog { get; set; } = true;
    public Color FogColor { get; set; } = Color.Rgb(200, 226, 245);
    public float FogStart { get; set; } = 80f;
    public float FogEnd { get; set; } = 400f;

    internal List<Camera> Cameras { get; } = new();
    public List<Light> Lights { get; } = new();
    internal List<MeshRenderer> Renderers { get; } = new();
    internal List<ParticleEmitter> Emitters { get; } = new();
    internal List<BlobShadow> Shadows { get; } = new();

    public IReadOnlyList<Camera> AllCameras => Cameras;
    public IReadOnlyList<MeshRenderer> AllRenderers => Renderers;
    public IReadOnlyList<ParticleEmitter> AllEmitters => Emitters;
    public IReadOnlyList<BlobShadow> AllShadows => Shadows;

    /// <summary>
    /// Changes whenever a static renderer joins or leaves the scene or a renderer's static flag flips
    /// (static batches regroup); moving things coming and going leave it alone.
    /// </summary>
    public int StaticSetVersion { get; private set; }

    internal long NextCameraOrder() => ++_cameraOrder;

    internal void AddRenderer(MeshRenderer r)
    {
        Renderers.Add(r);
        if (r.IsStatic) StaticSetVersion++;
    }

    internal void RemoveRenderer(MeshRenderer r)
    {
        if (Renderers.Remove(r) && r.IsStatic) StaticSetVersion++;
    }

    internal void NoteStaticFlagChanged() => StaticSetVersion++;

    /// <summary>The first enabled directional light on an active object.</summary>
    public Light? Sun
    {
        get
        {
            for (int i = 0; i < Lights.Count; i++)
                if (Lights[i].Kind == LightKind.Directional && Lights[i].IsActiveAndEnabled) return Lights[i];
            return null;
        }
    }

    /// <summary>Restores the defaults (a new scene starts from the standard daylight look).</summary>
    public void Reset()
    {
        var d = new RenderSettings();
        SkyTop = d.SkyTop; SkyHorizon = d.SkyHorizon; SkyExposure = d.SkyExposure; Ambient = d.Ambient;
        Fog = d.Fog; FogColor = d.FogColor; FogStart = d.FogStart; FogEnd = d.FogEnd;
    }
}
