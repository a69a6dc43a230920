/*
 * Turns key presses into changes of the render check scene: lighting, quality level, camera and
 * track surface. Setup hands over the scene objects and shows the first view; until then the
 * handlers skip what is still null. Update then polls the keys each frame and moves the camera
 * last, so a running orbit overrides a view chosen in the same frame.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Input;
using Furlong.Engine.Rendering;
using Furlong.Game.Art;
using Furlong.Game.Race.World.Environment;

namespace Furlong.Game.Dev;

/// <summary>
/// Keys of the renderer's check stage: N day/night, 0/1/2 quality level, C next camera view, O orbit
/// the stage, T next track surface on the shared track material.
/// </summary>
public sealed class RenderCheckControls : Behaviour
{
    private const float OrbitDegreesPerSecond = 12f;

    private static readonly (Vector3 Eye, Vector3 Target)[] Views =
    [
        (new(0, 7.5f, -21), new(0, 1.5f, 6)),
        (new(26, 6, 2), new(0, 1.5f, 4)),
        (new(-4, 8, 30), new(0, 1.5f, 2)),
        (new(-9, 1.7f, -7), new(-2, 1.2f, 2)),
    ];

    private Camera? _camera;
    private SceneObject? _sun, _streetLights, _rain;
    private Material? _track;
    /// <summary>
    /// Textures by TrackSurface value, filled on first use; a null slot has not been shown yet.
    /// </summary>
    private TextureData?[] _surfaces = [];
    private int _view, _surface;
    private bool _orbit;
    private float _orbitAngle;

    public bool Night { get; private set; }

    public void Setup(Camera camera, SceneObject sun, SceneObject streetLights, SceneObject rain, Material track)
    {
        _camera = camera;
        _sun = sun;
        _streetLights = streetLights;
        _rain = rain;
        _track = track;
        _surfaces = new TextureData?[Enum.GetValues<TrackSurface>().Length];
        // The material's own texture stands for surface 0, so cycling back to it restores the
        // starting look without creating a texture.
        _surfaces[0] = track.Texture!;
        ShowView(0);
    }

    /// <summary>Night is the race's night look: its night exposure, the sun off, the street lights on, rain.</summary>
    public void ApplyNight(bool night)
    {
        Night = night;
        Runtime.Render.SkyExposure = night ? environmentCustomize.NightExposure : environmentCustomize.DayExposure;
        _sun?.SetActive(!night);
        _streetLights?.SetActive(night);
        _rain?.SetActive(night);
    }

    protected override void Update()
    {
        var input = Runtime.Input;
        if (input.GetKeyDown(Key.N)) ApplyNight(!Night);
        for (int level = 0; level <= 2; level++)
            if (input.GetKeyDown(Key.D0 + level)) Runtime.Device.SetQualityLevel(level);
        if (input.GetKeyDown(Key.C)) ShowView((_view + 1) % Views.Length);
        if (input.GetKeyDown(Key.O)) _orbit = !_orbit;
        if (input.GetKeyDown(Key.T)) NextSurface();
        if (_orbit && _camera != null)
        {
            // The angle grows by 12 degrees a second, so a full turn takes 30 seconds. It is kept
            // while the orbit is off, and the next orbit resumes from it.
            _orbitAngle += OrbitDegreesPerSecond * Time.DeltaTime;
            var centre = new Vector3(0, 1.5f, 6);
            float a = MathUtil.Rad(_orbitAngle);
            // At angle 0 the camera stands at (0, 8.5, -20), 26 units behind the centre and 7
            // above it.
            _camera.Transform.Position = centre + new Vector3(MathF.Sin(a) * -26f, 7f, MathF.Cos(a) * -26f);
            _camera.Transform.LookAt(centre);
        }
    }

    private void ShowView(int index)
    {
        _view = index;
        if (_camera == null) return;
        _camera.Transform.Position = Views[index].Eye;
        _camera.Transform.LookAt(Views[index].Target);
    }

    private void NextSurface()
    {
        if (_track == null) return;
        _surface = (_surface + 1) % _surfaces.Length;
        // Each surface is created at most once; later rounds reuse the stored texture.
        _surfaces[_surface] ??= TrackTextures.Create((TrackSurface)_surface);
        _track.Texture = _surfaces[_surface];
    }
}
