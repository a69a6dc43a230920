using Furlong.Engine;
using Furlong.Engine.Locomotion;

namespace Furlong.Game.Race;

/// <summary>The player's hoofbeats: the gallop loop plays while the horse moves, louder and quicker with its speed.</summary>
public sealed class GallopSound : Behaviour
{
    private const float FullSpeed = 24f;

    public RaceAudio? Audio;

    /// <summary>The player's horse, once there is one.</summary>
    public Func<HorseController?>? PlayerHorse;

    protected override void Update()
    {
        if (Audio is not { SoundOn: true, Hooves: var source } || PlayerHorse?.Invoke() is not { } horse) return;
        float share = MathUtil.Clamp01(horse.Speed / FullSpeed);
        source.Volume = 0.9f * share;
        source.Pitch = 0.8f + 0.45f * share;
        bool moving = horse.Speed > 0.5f;
        if (moving && !source.IsPlaying) source.Play();
        else if (!moving && source.IsPlaying) source.Stop();
    }
}
