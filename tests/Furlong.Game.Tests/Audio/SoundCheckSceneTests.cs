/*
 * Plays the sound check scene for six seconds on a hand-driven clock and logs the frame at which
 * the silent backend reports each new clip. The log is then compared with the expected sequence,
 * counted from the first clip.
 */
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Hosting;
using Furlong.Engine.Timing;
using Furlong.Game.Audio;
using Furlong.Game.Content;
using Furlong.Game.Race.World.Course;
using Furlong.Game.Scenes;
using Furlong.Game.Scenes.Dev;

namespace Furlong.Game.Tests.Audio;

public class SoundCheckSceneTests
{
    [Fact]
    public void The_sound_check_plays_the_start_sequence_then_music_on_the_race_timings()
    {
        var clock = new ManualWallClock();
        using var runtime = new Runtime(new RuntimeOptions { Clock = clock, Scenes = SceneCatalog.Create(GameContent.Load(TrackLayout.Check)) });
        var host = new HeadlessHost(runtime, clock);
        runtime.Scenes.ActivateNow(SoundCheckScene.Name);
        var device = (SilentAudioBackend)runtime.Audio.Backend;

        var startedAt = new List<(string Clip, int Frame)>();
        int seen = 0;
        host.BeforeFrame += () =>
        {
            // Started only grows, so skipping the entries already seen leaves those begun since
            // the last look.
            foreach (var name in device.Started.Skip(seen)) startedAt.Add((name, runtime.Time.FrameCount));
            seen = device.Started.Count;
        };
        host.RunFrames(60 * 6);

        // A beat a second, Go, half a second to the gunshot, half a second to the music, and round again
        // after the music and 0.2 s of quiet.
        int t0 = startedAt[0].Frame;
        // Offsets are in frames at 60 a second. The last gap of 102 is 90 frames of music and 12
        // of quiet; the next Two, at t0 + 402, lies beyond the 360 frames run.
        Assert.Equal(
            [
                (SoundNames.Three, t0), (SoundNames.Two, t0 + 60), (SoundNames.One, t0 + 120), (SoundNames.Go, t0 + 180),
                (SoundNames.Gunshot, t0 + 210), (SoundNames.MenuMusic, t0 + 240), (SoundNames.Three, t0 + 342),
            ],
            startedAt);
        var music = runtime.FindObject("Music")!.GetComponent<AudioSource>()!;
        Assert.Equal(0.6f, music.Volume);
    }
}
