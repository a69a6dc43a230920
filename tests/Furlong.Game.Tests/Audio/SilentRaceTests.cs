/*
 * Runs one whole race under the race autopilot on the silent backend and gathers the clips that
 * hold a voice along the way. Played clips must come from the shared bank, yet none may have had
 * its samples built.
 */
using Furlong.Engine.Audio;
using Furlong.Game.Audio;
using Furlong.Game.Autoplay;
using Furlong.Game.Common;

namespace Furlong.Game.Tests.Audio;

public class SilentRaceTests
{
    [Fact]
    public void A_race_on_the_silent_device_plays_its_sounds_without_synthesising_any()
    {
        using var game = new GameRuntime(seed: 3);
        game.Host.BeforeFrame += Autopilots.Create(Autopilots.Race, game.Runtime, GameRuntime.Content)!.BeforeFrame;
        game.Runtime.Scenes.ActivateNow(SceneNames.GamePlay);
        var device = (SilentAudioBackend)game.Runtime.Audio.Backend;
        var played = new HashSet<AudioClip>();
        // Voices are read before each frame, and the set folds repeats of a clip into one entry.
        game.Host.BeforeFrame += () => { foreach (var voice in device.Voices) played.Add(voice.Clip); };

        Assert.True(game.Host.RunUntil(() => game.Runtime.Device.QuitRequested, 60 * 150), "the race never ended");

        var bank = SoundBank.Shared;
        // The expected subset comes first: these three must have played, and others may have.
        Assert.Superset(new HashSet<AudioClip> { bank.Get(SoundNames.Three), bank.Get(SoundNames.Gunshot), bank.Get(SoundNames.CrowdMurmur) }, played);
        Assert.All(played, clip => Assert.False(clip.IsSynthesised, $"{clip.Name} was synthesised"));
    }
}
