using Furlong.Engine.Rendering.Pipeline;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Furlong.Desktop.Rendering;

/// <summary>
/// Shades scene meshes with MonoGame's basic effect: vertex colour × material colour × texture, lit
/// per vertex by ambient plus the three directional slots of the frame's <see cref="LightRig"/>.
/// Unlit materials, static batches and posed batches (whose light is baked in) skip the lighting.
/// </summary>
internal sealed class SurfaceShading : IDisposable
{
    private readonly BasicEffect _effect;
    private readonly LightSlot[] _slots = new LightSlot[LightRig.SlotCount];
    private LightRig _rig;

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

    public void BeginFrame(in SceneLighting lighting, in LightRig rig, Matrix view, Matrix projection)
    {
        _rig = rig;
        _effect.View = view;
        _effect.Projection = projection;
        _effect.AmbientLightColor = rig.Ambient.Rgb();
        _effect.FogEnabled = lighting.Fog;
        _effect.FogColor = lighting.FogColor.Rgb();
        _effect.FogStart = lighting.FogStart;
        _effect.FogEnd = lighting.FogEnd;
    }

    /// <summary>Sets the effect up for one item and applies its pass.</summary>
    public void Apply(in DrawItem item, Texture2D? texture)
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
        if (!m.Unlit) SetLights(item);
        _effect.CurrentTechnique.Passes[0].Apply();
    }

    /// <summary>Sets the effect up for corners already in world space with their light in their colours, and applies its pass.</summary>
    public void ApplyBaked(Texture2D? texture, float scale)
    {
        _effect.World = Matrix.Identity;
        _effect.DiffuseColor = new Vector3(scale);
        _effect.Alpha = 1f;
        _effect.EmissiveColor = Vector3.Zero;
        _effect.TextureEnabled = texture != null;
        _effect.Texture = texture;
        _effect.LightingEnabled = false;
        _effect.CurrentTechnique.Passes[0].Apply();
    }

    private void SetLights(in DrawItem item)
    {
        _rig.Fill(item.Lamps, item.Center, _slots);
        Set(_effect.DirectionalLight0, _slots[0]);
        Set(_effect.DirectionalLight1, _slots[1]);
        Set(_effect.DirectionalLight2, _slots[2]);
    }

    private static void Set(DirectionalLight light, in LightSlot slot)
    {
        light.Enabled = true;
        light.Direction = slot.Direction.ToXna();
        light.DiffuseColor = slot.Color.Rgb();
    }

    public void Dispose() => _effect.Dispose();
}
