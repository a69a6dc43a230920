using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Locomotion;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Race.World.Effects;

/// <summary>
/// What a galloping horse throws up behind its hooves: a low cloud of dust and clods of turf, both
/// flung back along the horse's heading and rising with its speed, and nothing while it walks, stands
/// or is in the air over a fence. Drawing only: the particles are a function of game time.
/// </summary>
public sealed class HoofDust : Behaviour
{
    /// <summary>Below this speed (m/s) the hooves throw nothing up.</summary>
    public const float KickSpeed = 6f;

    private const float FullSpeed = 17f, BackShare = 0.45f, Rise = 1.3f;

    private HorseController? _horse;
    private ParticleEmitter? _dust, _clods;

    /// <summary>Adds the dust and the clods to <paramref name="horse"/>'s object, behind its hind hooves.</summary>
    public static HoofDust AddTo(HorseController horse, int seed)
    {
        var holder = horse.Owner.CreateChild("HoofDust");
        holder.Transform.LocalPosition = new Vector3(0f, 0.15f, -0.9f);
        var dust = holder.AddComponent<HoofDust>();
        dust._horse = horse;
        dust._dust = Emitter(holder.CreateChild("Dust"), seed, ParticleShape.Glow, 36, 0.75f, 0.55f, new Color(0.62f, 0.55f, 0.44f, 0.42f));
        dust._clods = Emitter(holder.CreateChild("Clods"), seed + 1, ParticleShape.Flake, 24, 0.5f, 0.07f, Color.White);
        dust._clods.Palette = [Color.Rgb(74, 104, 48), Color.Rgb(92, 74, 52), Color.Rgb(60, 84, 40)];
        dust._clods.Gravity = new Vector3(0f, -9f, 0f);
        return dust;
    }

    private static ParticleEmitter Emitter(SceneObject o, int seed, ParticleShape shape, int count, float life, float size, Color colour)
    {
        var e = o.AddComponent<ParticleEmitter>();
        e.Shape = shape;
        e.MaxParticles = count;
        e.Lifetime = life;
        e.Size = size;
        e.Color = colour;
        e.BoxSize = new Vector3(0.7f, 0.1f, 0.3f);
        e.Seed = seed;
        e.Enabled = false;
        return e;
    }

    protected override void LateUpdate()
    {
        if (_horse == null || _dust == null || _clods == null) return;
        float speed = _horse.Speed;
        bool kicking = speed > KickSpeed && _horse.Grounded && _horse.Enabled;
        _dust.Enabled = kicking;
        _clods.Enabled = kicking;
        if (!kicking) return;
        float pace = MathUtil.Clamp01(speed / FullSpeed);
        var back = -_horse.Transform.Forward * (speed * BackShare);
        _dust.Velocity = back + Vector3.UnitY * (Rise * pace);
        _dust.VelocityJitter = new Vector3(0.8f, 0.4f, 0.8f) * pace;
        _clods.Velocity = back * 1.2f + Vector3.UnitY * (3.2f * pace);
        _clods.VelocityJitter = new Vector3(1.2f, 0.9f, 1.2f) * pace;
    }
}
