using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Rendering;
using Furlong.Game.Audio;
using Furlong.Game.Race;
using Furlong.Game.Race.World.Effects;

namespace Furlong.Game.Scenes.Gameplay;

/// <summary>
/// The three firework bursts of a result (gold, crimson, cyan), each a sphere of glowing sparks with
/// white ones inside, hung left of the view's middle so the results board on the right leaves them seen.
/// </summary>
internal static class ResultEffects
{
    private static readonly Color[] BurstColours = [Color.Rgb(255, 206, 70), Color.Rgb(255, 70, 110), Color.Rgb(80, 220, 255)];
    private static readonly Vector3[] BurstPlaces = [new(-12f, 9f, 26f), new(-2f, 11.5f, 30f), new(-7f, 6.5f, 23f)];

    /// <summary>The bursts, inactive, in the order they go off.</summary>
    public static IReadOnlyList<SceneObject> Build(Runtime runtime)
    {
        var root = runtime.CreateObject("Fireworks");
        var pop = SoundBank.Shared.Get(SoundNames.FireworkPop);
        return [Burst(root, "particle1", 0, pop), Burst(root, "Particle2", 1, pop), Burst(root, "particle3", 2, pop)];
    }

    private static SceneObject Burst(SceneObject root, string name, int index, AudioClip pop)
    {
        var o = root.CreateChild(name);
        o.SetActive(false);
        var source = o.AddComponent<AudioSource>();
        source.Clip = pop;
        var burst = o.AddComponent<FireworkBurst>();
        burst.Offset = BurstPlaces[index];
        burst.Pop = source;
        Sparks(o, BurstColours[index], 320, 9f, 0.95f, 1.2f, index * 13 + 1);
        Sparks(o, Color.Rgb(255, 250, 235), 160, 5f, 0.5f, 0.8f, index * 13 + 7);
        return o;
    }

    private static void Sparks(SceneObject burst, Color colour, int count, float speed, float size, float life, int seed)
    {
        var e = burst.CreateChild("Sparks").AddComponent<ParticleEmitter>();
        e.Shape = ParticleShape.Glow;
        e.MaxParticles = count;
        e.BoxSize = new Vector3(0.8f);
        e.Velocity = Vector3.Zero;
        e.VelocityJitter = new Vector3(speed);
        e.Gravity = new Vector3(0f, -5f, 0f);
        e.Lifetime = life;
        e.Size = size;
        e.Color = colour;
        e.Lit = false;
        e.Seed = seed;
    }
}
