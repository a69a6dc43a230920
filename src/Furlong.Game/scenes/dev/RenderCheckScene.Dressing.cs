using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Game.Art;
using Furlong.Game.Models;

namespace Furlong.Game.Scenes.Dev;

/// <summary>The check stage's dressing: flags, coat and silks swatches, street lamps, confetti and rain.</summary>
public static partial class RenderCheckScene
{
    private static void Flags(SceneObject root)
    {
        var pole = new MeshBuilder().Cylinder(0.06f, 0.05f, 5f, 8, Color.Rgb(200, 200, 205), Matrix4x4.CreateTranslation(0, 2.5f, 0)).ToMesh("flag pole");
        var metal = new Material("pole");
        // A plane stood upright facing -Z (towards the camera), v running downwards so the image is upright.
        var upright = Matrix4x4.CreateScale(1, 1, -1) * Matrix4x4.CreateRotationX(-MathF.PI / 2f);
        var cloth = new MeshBuilder().Plane(1.8f, 1.2f, 1, Color.White, upright).ToMesh("flag");
        for (int i = 0; i < FlagTextures.CountryCount; i++)
        {
            var x = -12.5f + i * 5f;
            Place(root, "Flag pole " + i, pole, metal, new Vector3(x, 0, 12));
            var material = new Material("flag " + i, texture: FlagTextures.Create(i)) { DoubleSided = true };
            Place(root, "Flag " + i, cloth, material, new Vector3(x + 0.95f, 4.3f, 12));
        }
    }

    /// <summary>Standing cylinders in every coat (socks at the bottom) and every silks pattern.</summary>
    private static void Showcases(SceneObject root)
    {
        var leg = new MeshBuilder { Faceted = false }.Cylinder(0.45f, 0.45f, 1.6f, 16, Color.White).ToMesh("coat swatch");
        for (int i = 0; i < CoatPalette.Coats.Count; i++)
        {
            var coat = new Material("coat " + i, texture: CoatPalette.CreateHairTexture(CoatPalette.Coats[i], seed: i + 1));
            Place(root, "Coat " + CoatPalette.Coats[i].Name, leg, coat, new Vector3(-13 + i * 1.3f, 0.8f, 8));
        }
        var torso = new MeshBuilder { Faceted = false }.Cylinder(0.4f, 0.32f, 0.9f, 16, Color.White).ToMesh("silks swatch");
        var patterns = Enum.GetValues<SilksPattern>();
        for (int i = 0; i < patterns.Length; i++)
        {
            var silks = new Material("silks " + i, texture: SilksPalette.CreatePatternTexture(patterns[i], Color.Rgb(30, 60, 170), Color.Rgb(250, 210, 40)));
            Place(root, "Silks " + patterns[i], torso, silks, new Vector3(1.5f + i * 1.1f, 0.45f, 8), new Vector3(0, 180, 0));
        }
    }

    /// <summary>Street lamps along the near straight; returns the parent of their lights (shown at night).</summary>
    private static SceneObject Lamps(SceneObject root)
    {
        var postMesh = new MeshBuilder()
            .Cylinder(0.09f, 0.07f, 4.6f, 8, Color.Rgb(60, 62, 70), Matrix4x4.CreateTranslation(0, 2.3f, 0))
            .Box(new Vector3(0.9f, 0.08f, 0.1f), Color.Rgb(60, 62, 70), Matrix4x4.CreateTranslation(0.4f, 4.55f, 0))
            .ToMesh("lamp post");
        var head = new MeshBuilder().Box(new Vector3(0.42f, 0.16f, 0.3f), Color.White).ToMesh("lamp head");
        var metal = new Material("lamp post");
        var glow = new Material("lamp glow", Color.Rgb(255, 226, 160)) { Emission = 1f };
        var lights = root.CreateChild("Street lights");
        for (int i = 0; i < 6; i++)
        {
            var at = new Vector3(-25 + i * 10f, 0, -0.5f);
            Place(root, "Lamp post " + i, postMesh, metal, at, isStatic: true);
            Place(root, "Lamp head " + i, head, glow, at + new Vector3(0.8f, 4.45f, 0));
            var lamp = lights.CreateChild("Lamp " + i);
            lamp.Transform.LocalPosition = at + new Vector3(0.8f, 4.3f, 0);
            var light = lamp.AddComponent<Light>();
            light.Kind = LightKind.Point;
            light.Color = Color.Rgb(255, 214, 150);
            light.Range = 12f;
            light.Intensity = 1.2f;
        }
        return lights;
    }

    private static void Confetti(SceneObject root)
    {
        var o = root.CreateChild("Confetti");
        o.Transform.LocalPosition = new Vector3(0, 4.5f, -3);
        var e = o.AddComponent<ParticleEmitter>();
        e.Shape = ParticleShape.Flake;
        e.MaxParticles = 250;
        e.BoxSize = new Vector3(5, 0.5f, 2);
        e.Velocity = new Vector3(0, -1.3f, 0);
        e.VelocityJitter = new Vector3(0.6f, 0.3f, 0.6f);
        e.Lifetime = 3f;
        e.Size = 0.12f;
        e.Color = Color.White;
        e.Palette = [Color.Rgb(240, 70, 70), Color.Rgb(250, 200, 50), Color.Rgb(70, 160, 240), Color.Rgb(90, 210, 110), Color.Rgb(240, 240, 240)];
    }

    /// <summary>Rain around the camera, shown at night.</summary>
    private static SceneObject Rain(SceneObject root)
    {
        var o = root.CreateChild("Rain");
        var e = o.AddComponent<ParticleEmitter>();
        e.FollowCamera = true;
        e.MaxParticles = 1500;
        e.BoxSize = new Vector3(36, 14, 36);
        e.Velocity = new Vector3(1.2f, -16f, 0.6f);
        e.VelocityJitter = new Vector3(0.3f, 2f, 0.3f);
        e.Lifetime = 0.9f;
        e.Size = 0.025f;
        e.StreakLength = 0.8f;
        return o;
    }
}
