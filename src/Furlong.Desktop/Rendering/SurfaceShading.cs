using Furlong.Engine.Rendering.Pipeline;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Furlong.Desktop.Rendering;

/// <summary>
/// Shades scene meshes with MonoGame's basic effect: vertex colour × material colour × texture, lit
/// by ambient plus three directional slots. The slots go, in order of need, to the sun, the two lamps
/// nearest the thing drawn (aimed from the lamp at it, faded by distance), a sky light from above and
/// a soft fill from the side away from the sun, so flat-shaded faces keep distinct tones.
/// </summary>
internal sealed class SurfaceShading : IDisposable
{
    private const float LampGain = 1.6f;
    private const float SkyFillStrength = 0.45f;
    private const float BackFillStrength = 0.2f;

    private readonly BasicEffect _effect;
    private readonly Slot[] _slots = new Slot[5];
    private SceneLighting _lighting;
    private Vector3 _backFillDirection;

    public SurfaceShading(GraphicsDevice device)
    {
        _effect = new BasicEffect(device)
        {
            VertexColorEnabled = true,
            PreferPerPixelLighting = false,
            SpecularColor = Vector3.Zero,
            SpecularPower = 16f,
        };
        _effect.DirectionalLight0.SpecularColor = Vector3.Zero;
        _effect.DirectionalLight1.SpecularColor = Vector3.Zero;
        _effect.DirectionalLight2.SpecularColor = Vector3.Zero;
    }

    public void BeginFrame(in SceneLighting lighting, Matrix view, Matrix projection)
    {
        _lighting = lighting;
        _effect.View = view;
        _effect.Projection = projection;
        _effect.AmbientLightColor = lighting.Ambient.Rgb();
        _effect.FogEnabled = lighting.Fog;
        _effect.FogColor = lighting.FogColor.Rgb();
        _effect.FogStart = lighting.FogStart;
        _effect.FogEnd = lighting.FogEnd;
        var sun = lighting.SunDirection.ToXna();
        var away = new Vector3(-sun.X, 0f, -sun.Z);
        _backFillDirection = Vector3.Normalize(away.LengthSquared() > 1e-6f ? away - Vector3.UnitY * (away.Length() * 0.5f) : new Vector3(0.5f, -0.5f, 0.7f));
    }

    /// <summary>Sets the effect up for one item and applies its pass.</summary>
    public void Apply(in DrawItem item, ReadOnlySpan<PointLamp> lamps, Texture2D? texture)
    {
        var m = item.Material;
        var color = m.Color;
        _effect.World = item.World.ToXna();
        _effect.DiffuseColor = color.Rgb();
        _effect.Alpha = color.A;
        _effect.EmissiveColor = color.Rgb() * m.Emission;
        _effect.TextureEnabled = texture != null;
        _effect.Texture = texture;
        _effect.LightingEnabled = !m.Unlit;
        if (!m.Unlit) SetLights(item, lamps);
        _effect.CurrentTechnique.Passes[0].Apply();
    }

    private void SetLights(in DrawItem item, ReadOnlySpan<PointLamp> lamps)
    {
        int n = 0;
        if (_lighting.HasSun) _slots[n++] = new Slot(_lighting.SunDirection.ToXna(), _lighting.SunColor.Rgb());
        if (item.LampA >= 0) _slots[n++] = LampSlot(item, lamps[item.LampA], item.LampAWeight);
        if (item.LampB >= 0) _slots[n++] = LampSlot(item, lamps[item.LampB], item.LampBWeight);
        _slots[n++] = new Slot(-Vector3.UnitY, _lighting.SkyTop.Rgb() * SkyFillStrength);
        _slots[n++] = new Slot(_backFillDirection, _lighting.SkyHorizon.Rgb() * BackFillStrength);
        Set(_effect.DirectionalLight0, _slots[0]);
        Set(_effect.DirectionalLight1, _slots[1]);
        Set(_effect.DirectionalLight2, _slots[2]);
    }

    private static Slot LampSlot(in DrawItem item, in PointLamp lamp, float weight)
    {
        var toItem = item.Center.ToXna() - lamp.Position.ToXna();
        var dir = toItem.LengthSquared() > 1e-6f ? Vector3.Normalize(toItem) : -Vector3.UnitY;
        return new Slot(dir, lamp.Color.Rgb() * (weight * LampGain));
    }

    private static void Set(DirectionalLight light, in Slot slot)
    {
        light.Enabled = true;
        light.Direction = slot.Direction;
        light.DiffuseColor = slot.Color;
    }

    public void Dispose() => _effect.Dispose();

    private readonly record struct Slot(Vector3 Direction, Vector3 Color);
}
