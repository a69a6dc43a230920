using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Locomotion;
using Furlong.Game.Content;
using Furlong.Game.Race.World;

namespace Furlong.Game.Race;

/// <summary>
/// The player's hoofbeats, following the gait and the speed: the three-beat canter below
/// <see cref="GallopFrom"/>, the four-beat gallop above it, on the course's surface (dirt and sand ring
/// sharper, turf is muffled); the beat quickens and weighs more with speed, and a stumble to a walk drops
/// it to a soft, slow canter.
/// </summary>
public sealed class GallopSound : Behaviour
{
    /// <summary>Metres a second from which the horse is heard at the gallop.</summary>
    public const float GallopFrom = 11f;
    private const float FullSpeed = 24f, Moving = 0.5f, WalkVolume = 0.35f, WalkPitch = 0.7f;

    public RaceAudio? Audio;

    /// <summary>The player's horse, once there is one.</summary>
    public Func<HorseController?>? PlayerHorse;

    /// <summary>The course raced, once known: its surface picks the clips (dirt while unknown).</summary>
    public Func<LevelTrack?>? Course;

    /// <summary>Canter and gallop on dirt, then on turf.</summary>
    public AudioClip? CanterDirt, GallopDirt, CanterTurf, GallopTurf;

    private bool? _turf;

    protected override void Update()
    {
        if (Audio is not { SoundOn: true, Hooves: var source } || PlayerHorse?.Invoke() is not { } horse) return;
        _turf ??= OnTurf(Course?.Invoke());
        float speed = horse.Speed;
        float share = MathUtil.Clamp01(speed / FullSpeed);
        bool walking = horse.Gait == Gait.Walk;
        bool gallop = !walking && speed >= GallopFrom;
        var clip = _turf == true ? (gallop ? GallopTurf : CanterTurf) : (gallop ? GallopDirt : CanterDirt);
        if (clip != null && source.Clip != clip)
        {
            source.Clip = clip;
            if (source.IsPlaying) source.Play();
        }
        // Canter clips are slower strides: a canter at the gallop's threshold plays a little faster than recorded.
        float tempo = gallop ? 0.85f + 0.45f * share : 0.8f + 0.5f * MathUtil.Clamp01(speed / GallopFrom);
        source.Pitch = walking ? WalkPitch : tempo;
        source.Volume = walking ? WalkVolume * share : 0.35f + 0.65f * share * share;
        bool moving = speed > Moving;
        if (moving && !source.IsPlaying) source.Play();
        else if (!moving && source.IsPlaying) source.Stop();
    }

    /// <summary>Whether the level's course is grass; dirt and sand otherwise (and without a course).</summary>
    private static bool? OnTurf(LevelTrack? course)
    {
        if (course is not { Track: { } track }) return null;
        return track.Surface is RunningSurface.Turf or RunningSurface.WetTurf;
    }
}
