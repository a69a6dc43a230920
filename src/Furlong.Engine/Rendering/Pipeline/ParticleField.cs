using System.Numerics;
using Furlong.Engine.Rendering.Textures;

namespace Furlong.Engine.Rendering.Pipeline;

/// <summary>One particle of an emitter at one moment.</summary>
public readonly record struct Particle(Vector3 Position, Vector3 Velocity, float Age, float Random);

/// <summary>
/// Where an emitter's particles are at a given game time: a pure function of the emitter's settings,
/// the particle's index and the time, so drawing them needs no per-particle state. Particles of an
/// emitter that follows the camera live in world space and wrap around the camera's box, so they
/// stay put as it moves.
/// </summary>
public static class ParticleField
{
    public static int Count(ParticleEmitter emitter, QualityProfile quality) =>
        Math.Max(0, (int)(emitter.MaxParticles * quality.ParticleScale));

    public static Vector3 Center(ParticleEmitter emitter, Vector3 cameraPosition) =>
        emitter.FollowCamera ? cameraPosition : emitter.Transform.Position;

    /// <summary>A box that holds every particle of the emitter around <paramref name="center"/>.</summary>
    public static Bounds Reach(ParticleEmitter emitter, Vector3 center)
    {
        var half = emitter.BoxSize * 0.5f;
        if (!emitter.FollowCamera)
        {
            float t = MathF.Max(emitter.Lifetime, 0f);
            var travel = Vector3.Abs(emitter.Velocity) * t + emitter.VelocityJitter * t + Vector3.Abs(emitter.Gravity) * (0.5f * t * t);
            half += travel;
        }
        half += new Vector3(emitter.StreakLength + emitter.Size);
        return new Bounds(center - half, center + half);
    }

    public static Particle Sample(ParticleEmitter emitter, int index, double time, Vector3 center)
    {
        float life = MathF.Max(emitter.Lifetime, 0.01f);
        int seed = emitter.Seed;
        double cycle = time / life + Noise.Hash(index, 0, seed);
        double round = Math.Floor(cycle);
        float age01 = (float)(cycle - round);
        // A new spawn point every round, so a particle never retraces its path.
        int key = unchecked(index * 7919 + (int)(long)round * 104729);
        var box = emitter.BoxSize;
        var spawn = new Vector3(Noise.Hash(key, 1, seed) - 0.5f, Noise.Hash(key, 2, seed) - 0.5f, Noise.Hash(key, 3, seed) - 0.5f) * box;
        var jitter = new Vector3(Noise.Hash(key, 4, seed) * 2f - 1f, Noise.Hash(key, 5, seed) * 2f - 1f, Noise.Hash(key, 6, seed) * 2f - 1f);
        var velocity = emitter.Velocity + jitter * emitter.VelocityJitter;
        float age = age01 * life;
        var travelled = spawn + velocity * age + emitter.Gravity * (0.5f * age * age);
        var position = emitter.FollowCamera ? center + Wrap(travelled - center, box) : center + travelled;
        return new Particle(position, velocity + emitter.Gravity * age, age01, Noise.Hash(index, 7, seed));
    }

    /// <summary>How visible a particle is over its life: it fades in and out over the first and last fifth.</summary>
    public static float Fade(float age01) => MathF.Min(1f, 5f * MathF.Min(age01, 1f - age01));

    private static Vector3 Wrap(Vector3 offset, Vector3 box) => new(Wrap(offset.X, box.X), Wrap(offset.Y, box.Y), Wrap(offset.Z, box.Z));

    private static float Wrap(float v, float size)
    {
        if (size <= 0f) return 0f;
        float m = (v + size * 0.5f) % size;
        if (m < 0f) m += size;
        return m - size * 0.5f;
    }
}
