using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Game.Audio;
using Furlong.Game.Race;

namespace Furlong.Game.Scenes.Gameplay;

/// <summary>The race's sources and clips: one-shots, the start and finish sounds, music, the crowd, applause and hoofbeats.</summary>
internal static class RaceSounds
{
    public static void Build(SceneObject manager, GameplayManager race)
    {
        race.Audio = Create(manager);
        var gallop = manager.AddComponent<GallopSound>();
        gallop.Audio = race.Audio;
        gallop.PlayerHorse = () => race.Field.PlayerHorse;
    }

    /// <summary>The sources on <paramref name="manager"/> and the clips they play.</summary>
    public static RaceAudio Create(SceneObject manager)
    {
        var bank = SoundBank.Shared;
        return new RaceAudio
        {
            Events = Source(manager, null),
            StartEnd = Source(manager, null),
            Music = Source(manager, bank.Get(SoundNames.LossSting)),
            Crowd = Source(manager, bank.Get(SoundNames.CrowdMurmur), loop: true, volume: 0.55f),
            Applause = Source(manager, bank.Get(SoundNames.Clapping)),
            Hooves = Source(manager, bank.Get(SoundNames.GallopTurf), loop: true, volume: 0f),
            Three = bank.Get(SoundNames.Three),
            Two = bank.Get(SoundNames.Two),
            One = bank.Get(SoundNames.One),
            Go = bank.Get(SoundNames.Go),
            Gunshot = bank.Get(SoundNames.Gunshot),
            CrowdCheer = bank.Get(SoundNames.CrowdCheer),
            PerfectPush = bank.Get(SoundNames.PerfectPush),
            NotPerfectPush = bank.Get(SoundNames.NotPerfectPush),
        };
    }

    private static AudioSource Source(SceneObject manager, AudioClip? clip, bool loop = false, float volume = 1f)
    {
        var source = manager.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = volume;
        return source;
    }
}
