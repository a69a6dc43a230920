/*
 * Rebuilds one batch of quads per frame from the emitters that are enabled and inside the view
 * frustum. Particles are not stored here: Draw samples each from its emitter, index and the time
 * through ParticleField, and Add turns the sample into a quad for the emitter's shape. Quads are
 * blended in emitter order, not sorted by depth. The batch ignores quads beyond 8191, so emitters
 * late in the list are the first to lose particles.
 */
using ParticleEmitter = Furlong.Engine.Rendering.ParticleEmitter;
using ParticleShape = Furlong.Engine.Rendering.ParticleShape;
using Furlong.Engine.Rendering.Pipeline;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Num = System.Numerics;

namespace Furlong.Desktop.Rendering;

/// <summary>
/// Draws the active particle emitters in view as camera-facing quads, blended over the scene without
/// writing depth: rain as streaks along their fall, confetti as spinning flakes, sparkles as glows.
/// </summary>
internal sealed class ParticlePainter : IDisposable
{
    private const float MinimumLitScale = 0.6f;
    private const float FlakeSpin = 6f;

    private readonly QuadBatch _quads;

    public ParticlePainter(GraphicsDevice device) => _quads = new QuadBatch(device);

    public void Draw(IReadOnlyList<ParticleEmitter> emitters, RenderQueue queue, in SceneLighting lighting,
        EngineCameraBasis camera, double time, Matrix view, Matrix projection, Texture2D glow)
    {
        _quads.Clear();
        for (int e = 0; e < emitters.Count; e++)
        {
            var emitter = emitters[e];
            if (!emitter.IsActiveAndEnabled) continue;
            var center = ParticleField.Center(emitter, camera.Position);
            if (!queue.Frustum.Intersects(ParticleField.Reach(emitter, center))) continue;
            // Lit emitters follow the scene's exposure but not below the minimum: 0.3 is raised to
            // 0.6, while unlit ones stay at 1.
            float light = emitter.Lit ? MathF.Max(lighting.ExposureScale, MinimumLitScale) : 1f;
            int count = ParticleField.Count(emitter, queue.Quality);
            for (int i = 0; i < count; i++) Add(emitter, ParticleField.Sample(emitter, i, time, center), camera, light);
        }
        _quads.Draw(view, projection, glow, BlendState.AlphaBlend, DepthStencilState.DepthRead);
    }

    private void Add(ParticleEmitter emitter, in Particle p, EngineCameraBasis camera, float light)
    {
        var color = emitter.Color;
        // The particle's own random number picks its colour, so 0.5 with five colours takes index
        // 2; Min keeps a value of 1 inside the palette.
        if (emitter.Shape == ParticleShape.Flake && emitter.Palette is { Count: > 0 } palette)
            color = palette[Math.Min(palette.Count - 1, (int)(p.Random * palette.Count))];
        float alpha = color.A * ParticleField.Fade(p.Age);
        // AlphaBlend expects colour already multiplied by alpha. Light scales the colour alone, so
        // a dimmed particle still covers as much of the scene.
        var premultiplied = new Color(new Vector4(color.R * light * alpha, color.G * light * alpha, color.B * light * alpha, alpha));
        var at = p.Position.ToXna();
        float half = emitter.Size * 0.5f;
        switch (emitter.Shape)
        {
            case ParticleShape.Streak:
            {
                // Normalizing a near-zero vector would give NaN, hence the fallbacks: straight up
                // for a particle at rest, and the camera's right when it moves along the line of
                // sight and the cross product vanishes.
                var dir = p.Velocity.LengthSquared() > 1e-8f ? Num.Vector3.Normalize(p.Velocity) : Num.Vector3.UnitY;
                var side = Num.Vector3.Cross(dir, p.Position - camera.Position);
                side = side.LengthSquared() > 1e-8f ? Num.Vector3.Normalize(side) : camera.Right;
                var along = dir * (emitter.StreakLength * 0.5f);
                // The centre lies half a streak behind the particle, so the quad's leading end is
                // at its position: with length 2 it trails from there to 2 units back.
                _quads.Add((p.Position - along).ToXna(), (side * half).ToXna(), along.ToXna(), premultiplied);
                break;
            }
            case ParticleShape.Flake:
            {
                // Random sets the starting angle, so flakes of equal age do not turn in step; age
                // then adds 6 radians per unit.
                float angle = p.Random * MathF.Tau + p.Age * FlakeSpin;
                var u = camera.Right * MathF.Cos(angle) + camera.Up * MathF.Sin(angle);
                var v = camera.Up * MathF.Cos(angle) - camera.Right * MathF.Sin(angle);
                // The shared texture is a glow; solid samples only its centre texel, which gives
                // the flake hard edges.
                _quads.Add(at, (u * half).ToXna(), (v * half).ToXna(), premultiplied, solid: true);
                break;
            }
            default:
                _quads.Add(at, (camera.Right * half).ToXna(), (camera.Up * half).ToXna(), premultiplied);
                break;
        }
    }

    public void Dispose() => _quads.Dispose();
}

/// <summary>The camera's position and screen axes in world space, for facing quads towards it.</summary>
internal readonly record struct EngineCameraBasis(Num.Vector3 Position, Num.Vector3 Right, Num.Vector3 Up);
