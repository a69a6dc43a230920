using Furlong.Engine;

namespace Furlong.Game.Race;

/// <summary>
/// The race's music and crowd: the music rises under the crowd at the gun and fades once the player has
/// finished (the result plays its own); the crowd swells over the last stretch toward the line and roars
/// once as the player comes into the last <see cref="CheerAt"/> metres.
/// </summary>
public sealed class RaceAmbience : Behaviour
{
    public const float MusicVolume = 0.3f, CrowdQuiet = 0.4f, CrowdFull = 1f;

    /// <summary>The share of the race, from the end, over which the crowd swells.</summary>
    public const float SwellShare = 0.4f;

    public const float CheerAt = 150f;
    private const float MusicRise = 2f, MusicFade = 1.5f;

    public GameplayManager? Race;
    private bool _cheered;

    protected override void Update()
    {
        if (Race is not { Audio: { SoundOn: true } audio } race || !race.Starter.Started) return;
        float dt = Time.UnscaledDeltaTime;
        var music = audio.RaceMusic;
        float musicTarget = race.Result.Decided ? 0f : MusicVolume;
        float step = dt * MusicVolume / (race.Result.Decided ? MusicFade : MusicRise);
        music.Volume = music.Volume < musicTarget ? MathF.Min(musicTarget, music.Volume + step) : MathF.Max(musicTarget, music.Volume - step);
        if (music.Volume > 0f && !music.IsPlaying) music.Play();
        else if (music.Volume <= 0f && music.IsPlaying) music.Stop();

        var progress = race.Progress;
        int player = race.Field.PlayerLane;
        if (!progress.Measured || player >= progress.Count) return;
        float toGo = progress.Length - progress.Metres(player);
        float swell = race.Result.Decided ? 1f : MathUtil.Clamp01(1f - toGo / (progress.Length * SwellShare));
        audio.Crowd.Volume = CrowdQuiet + (CrowdFull - CrowdQuiet) * swell * swell;
        if (_cheered || toGo > CheerAt) return;
        _cheered = true;
        audio.StartEnd.PlayOneShot(audio.CrowdCheer);
    }
}
