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
        var bank = SoundBank.Shared;
        race.eventsSource = Source(manager, null);
        race.startEndSource = Source(manager, null);
        race.musicSource = Source(manager, bank.Get(SoundNames.LossSting));
        race.crowdSource = Source(manager, bank.Get(SoundNames.CrowdMurmur), loop: true, volume: 0.55f);
        race.AudienceClap = Source(manager, bank.Get(SoundNames.Clapping));
        race.hoofSource = Source(manager, bank.Get(SoundNames.GallopTurf), loop: true, volume: 0f);
        manager.AddComponent<GallopSound>().Race = race;

        race.countdownClip = bank.Get(SoundNames.Three);
        race.threeClip = bank.Get(SoundNames.Three);
        race.twoClip = bank.Get(SoundNames.Two);
        race.oneClip = bank.Get(SoundNames.One);
        race.goClip = bank.Get(SoundNames.Go);
        race.gunshotClip = bank.Get(SoundNames.Gunshot);
        race.winningCrowdSoud = bank.Get(SoundNames.CrowdCheer);
        race.perfectPushClip = bank.Get(SoundNames.PerfectPush);
        race.notPerfectPushClip = bank.Get(SoundNames.NotPerfectPush);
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
