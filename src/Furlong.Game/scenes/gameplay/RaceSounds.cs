/*
 * Sets up a race's sound on one manager object: the audio sources, the clips, and the components
 * that drive hoofbeats and ambience. Build runs the whole sequence for a GameplayManager, while
 * Create and Hooves can also be called separately by code that supplies its own horse and course.
 * Everything works through the one RaceAudio that Create returns.
 */
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Locomotion;
using Furlong.Game.Audio;
using Furlong.Game.Race;
using Furlong.Game.Race.World;

namespace Furlong.Game.Scenes.Gameplay;

/// <summary>The race's sources and clips: one-shots, the start and finish sounds, music, the crowd, applause and hoofbeats.</summary>
internal static class RaceSounds
{
    public static void Build(SceneObject manager, GameplayManager race)
    {
        // Has to come first: the next line passes race.Audio by value, so the hoofbeats would
        // otherwise keep whatever it held before.
        race.Audio = Create(manager);
        // The horse and course are passed as functions, looked up at each call, so a horse or
        // level set later is still found. Without a level script the course is null.
        Hooves(manager, race.Audio, () => race.Field.PlayerHorse, () => race.Level.Script?.GetComponent<LevelTrack>());
        manager.AddComponent<RaceAmbience>().Race = race;
    }

    /// <summary>The player's hoofbeats on <paramref name="manager"/>, following the horse's gait and the course's surface.</summary>
    public static void Hooves(SceneObject manager, RaceAudio audio, Func<HorseController?> horse, Func<LevelTrack?> course)
    {
        var bank = SoundBank.Shared;
        var hooves = manager.AddComponent<GallopSound>();
        hooves.Audio = audio;
        hooves.PlayerHorse = horse;
        hooves.Course = course;
        (hooves.CanterDirt, hooves.GallopDirt) = (bank.Get(SoundNames.CanterDirt), bank.Get(SoundNames.GallopDirt));
        (hooves.CanterTurf, hooves.GallopTurf) = (bank.Get(SoundNames.CanterTurf), bank.Get(SoundNames.GallopTurf));
    }

    /// <summary>The sources on <paramref name="manager"/> and the clips they play.</summary>
    public static RaceAudio Create(SceneObject manager)
    {
        var bank = SoundBank.Shared;
        // Sources created with no clip need one assigned or passed at play time, as PlayOneShot
        // does. Hooves and RaceMusic loop at volume 0, so they stay silent until their volume is
        // raised.
        return new RaceAudio
        {
            Events = Source(manager, null),
            StartEnd = Source(manager, null),
            Music = Source(manager, bank.Get(SoundNames.LossSting)),
            Crowd = Source(manager, bank.Get(SoundNames.CrowdMurmur), loop: true, volume: 0.55f),
            Applause = Source(manager, bank.Get(SoundNames.Clapping)),
            Hooves = Source(manager, bank.Get(SoundNames.GallopTurf), loop: true, volume: 0f),
            RaceMusic = Source(manager, bank.Get(SoundNames.RaceMusic), loop: true, volume: 0f),
            Accents = Source(manager, null),
            Three = bank.Get(SoundNames.Three),
            Two = bank.Get(SoundNames.Two),
            One = bank.Get(SoundNames.One),
            Go = bank.Get(SoundNames.Go),
            Gunshot = bank.Get(SoundNames.Gunshot),
            CrowdCheer = bank.Get(SoundNames.CrowdCheer),
            PerfectPush = bank.Get(SoundNames.PerfectPush),
            NotPerfectPush = bank.Get(SoundNames.NotPerfectPush),
            PerfectAccent = bank.Get(SoundNames.PerfectAccent),
            EarlyAccent = bank.Get(SoundNames.EarlyAccent),
            LateAccent = bank.Get(SoundNames.LateAccent),
        };
    }

    private static AudioSource Source(SceneObject manager, AudioClip? clip, bool loop = false, float volume = 1f)
    {
        // Each call adds another AudioSource to the same object, so a source has to be reached
        // through its RaceAudio member; GetComponent could not tell them apart.
        var source = manager.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = volume;
        return source;
    }
}
