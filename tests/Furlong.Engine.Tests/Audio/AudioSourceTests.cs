/*
 * Checks audio sources from both ends: what the game sees on the source, and which voices the
 * device holds. Most tests use the fixture's silent device, which keeps voices with volume, pitch
 * and position and records the order of starts. Frames last a sixtieth of a second, so clip
 * lengths turn into exact frame counts. A source owns at most one main voice, started by Play,
 * besides any number of one-shots, and many tests turn on which of these a call touches. The
 * failing-device test swaps the backend and reads the log instead.
 */
using Furlong.Engine.Audio;
using Furlong.Tests;

namespace Furlong.Engine.Tests.Audio;

/// <summary>
/// xUnit does not run classes of the same collection in parallel with each other, which matters for
/// the allocation count in the last test.
/// </summary>
[Collection(AllocationCounting.Name)]
public class AudioSourceTests
{
    /// <summary>
    /// The frame count is seconds / pitch * 60: one second at pitch 0.5 takes 120 frames. The time
    /// scale has no part in it.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 1f, 30)]
    [InlineData(0.5f, 2f, 1f, 15)]   // twice the rate, half the time
    [InlineData(1f, 0.5f, 1f, 120)]
    [InlineData(0.5f, 1f, 0f, 30)]   // sound runs on real time: a paused game still hears it end
    [InlineData(0.5f, 1f, 0.3f, 30)]
    public void A_clip_stops_playing_when_it_has_played_through(float seconds, float pitch, float timeScale, int frames)
    {
        using var f = new AudioFixture();
        f.Runtime.Time.TimeScale = timeScale;
        var source = f.Source(clip: AudioFixture.Clip("beep", seconds));
        source.Pitch = pitch;
        source.Play();

        // Stopping one frame short pins the end exactly: the clip must still play here and be gone
        // after one more frame.
        f.T.Frames(frames - 1);
        Assert.True(source.IsPlaying);
        Assert.True(f.Device.IsPlaying("beep"));
        // The position counts seconds within the clip, not elapsed time: after 14 frames at pitch
        // 2 it is 14 / 60 * 2, about 0.467 s.
        Assert.Equal((frames - 1) / 60f * pitch, source.Time, 3);

        f.T.Frames(1);
        Assert.False(source.IsPlaying);
        Assert.False(f.Device.IsPlaying("beep"));
        // A finished sound must also give back its voice, or voices would pile up to the limit.
        Assert.Equal(0, f.Audio.VoiceCount);
    }

    [Fact]
    public void A_looping_clip_plays_on_and_wraps_its_position()
    {
        using var f = new AudioFixture();
        var source = f.Source(clip: AudioFixture.Clip("music", 0.5f), loop: true);
        source.Play();
        // 45 frames are 0.75 s, one full pass of the 0.5 s clip plus 0.25 s of the next.
        f.T.Frames(45);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.Time, 3);

        source.Loop = false; // the loop lets go: it ends at the end of this pass
        // The change has to reach the voice that is already sounding, without a new Play.
        Assert.False(f.Device.Voices[0].Loop);
        // The remaining 0.25 s of this pass is 15 frames.
        f.T.Frames(15);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_layer_over_the_main_clip_and_stop_ends_them_all()
    {
        using var f = new AudioFixture();
        var source = f.Source(clip: AudioFixture.Clip("crowd", 2f), loop: true);
        var pop = AudioFixture.Clip("pop", 0.25f);
        source.Play();
        source.PlayOneShot(pop);
        source.PlayOneShot(pop, 0.5f);
        Assert.Equal(["crowd", "pop", "pop"], f.Device.Started);
        Assert.Equal(3, f.Device.Voices.Count);

        source.Play(); // restarting the main clip leaves the one-shots alone
        // The count stays at three because the new main voice replaces the old one instead of
        // joining it.
        Assert.Equal(3, f.Device.Voices.Count);
        Assert.Equal(0f, source.Time);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Empty(f.Device.Voices);
    }

    [Fact]
    public void A_one_shot_alone_keeps_the_source_playing_until_it_ends()
    {
        using var f = new AudioFixture();
        var source = f.Source();
        source.PlayOneShot(AudioFixture.Clip("click", 0.1f));
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time); // no main clip
        // 0.1 s is six frames, after which nothing keeps the source playing.
        f.T.Frames(6);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Giving_a_new_clip_stops_the_old_one_but_not_the_one_shots()
    {
        using var f = new AudioFixture();
        var source = f.Source(clip: AudioFixture.Clip("countdown", 1f));
        source.Play();
        source.PlayOneShot(AudioFixture.Clip("gunshot", 1f));
        source.Clip = AudioFixture.Clip("crowd", 1f);
        // The single voice left shows two things: the countdown was cut off, and the new clip does
        // not start until Play is called.
        Assert.Equal("gunshot", Assert.Single(f.Device.Voices).Clip.Name);
        source.Play();
        Assert.Equal(2, f.Device.Voices.Count);
    }

    /// <summary>
    /// The volume heard is the clamped source volume times the one-shot scale times the master
    /// volume, or 0 when muted: 0.6 * 1 * 0.5 = 0.3.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 1f, 1f, 1f)]
    [InlineData(0.6f, false, 1f, 1f, 0.6f)]
    [InlineData(0f, false, 1f, 1f, 0f)]      // "Sound" off sets the volumes to 0
    [InlineData(1f, true, 1f, 1f, 0f)]       // muted
    [InlineData(0.6f, false, 0.5f, 1f, 0.3f)] // master volume scales every source
    [InlineData(0.8f, false, 1f, 0.5f, 0.4f)] // a one-shot's own scale
    [InlineData(2f, false, 1f, 1f, 1f)]      // clamped to 0..1
    public void The_device_hears_source_volume_times_one_shot_scale_times_master(
        float volume, bool mute, float master, float oneShotScale, float heard)
    {
        using var f = new AudioFixture();
        f.Audio.MasterVolume = master;
        var source = f.Source();
        source.Volume = volume;
        source.Mute = mute;
        source.PlayOneShot(AudioFixture.Clip("x", 1f), oneShotScale);
        Assert.Equal(heard, f.Device.Voices[0].Volume, 4);
    }

    [Fact]
    public void Volume_pitch_and_master_changes_reach_voices_already_playing()
    {
        using var f = new AudioFixture();
        var source = f.Source(clip: AudioFixture.Clip("wheel", 1f), loop: true);
        source.Play();
        source.Volume = 0.5f;
        source.Pitch = 0.1f;
        f.Audio.MasterVolume = 0.5f;
        // This same voice object is read again after muting, so the checks follow one sound
        // through its changes rather than a restarted one.
        var voice = Assert.Single(f.Device.Voices);
        Assert.Equal(0.25f, voice.Volume, 4);
        Assert.Equal(0.1f, voice.Pitch, 4);
        source.Mute = true;
        Assert.Equal(0f, voice.Volume);
    }

    /// <summary>
    /// Each value needs its own case in the switch below. One without a case would leave the source
    /// playing, and the test would fail.
    /// </summary>
    public enum Silencing { DestroyObject, DestroyParent, DeactivateObject, DeactivateParent, DisableSource, DestroySource }

    [Theory]
    [InlineData(Silencing.DestroyObject)]
    [InlineData(Silencing.DestroyParent)]
    [InlineData(Silencing.DeactivateObject)]
    [InlineData(Silencing.DeactivateParent)]
    [InlineData(Silencing.DisableSource)]
    [InlineData(Silencing.DestroySource)]
    public void A_source_falls_silent_when_it_or_its_object_goes_away(Silencing how)
    {
        using var f = new AudioFixture();
        var parent = f.Runtime.CreateObject("stand");
        var speaker = parent.CreateChild("speaker");
        // The main clip loops and the one-shot lasts 5 s, so neither can end by itself within the
        // two frames and pass for silenced.
        var source = speaker.AddComponent(new AudioSource { Clip = AudioFixture.Clip("crowd", 5f), Loop = true });
        source.Play();
        source.PlayOneShot(AudioFixture.Clip("clap", 5f));
        f.T.Frames(1);

        switch (how)
        {
            case Silencing.DestroyObject: speaker.Destroy(); break;
            case Silencing.DestroyParent: parent.Destroy(); break;
            case Silencing.DeactivateObject: speaker.SetActive(false); break;
            case Silencing.DeactivateParent: parent.SetActive(false); break;
            case Silencing.DisableSource: source.Enabled = false; break;
            case Silencing.DestroySource: source.Destroy(); break;
        }
        // The result is read one frame after the change, so the test does not insist that the
        // silence falls inside the call itself.
        f.T.Frames(1);

        Assert.False(source.IsPlaying);
        Assert.Empty(f.Device.Voices);
        source.Play(); // an inactive or destroyed source stays quiet
        Assert.Empty(f.Device.Voices);
    }

    [Fact]
    public void Play_on_awake_starts_whenever_the_source_is_enabled()
    {
        using var f = new AudioFixture();
        var o = f.Runtime.CreateObject("music");
        // PlayOnAwake and the clip are set before the component is added, because adding it is
        // already the moment the sound starts; no frame is run in between.
        var source = o.AddComponent(new AudioSource { Clip = AudioFixture.Clip("menu", 4f), Loop = true, PlayOnAwake = true });
        Assert.True(source.IsPlaying);
        o.SetActive(false);
        Assert.False(source.IsPlaying);
        o.SetActive(true);
        Assert.True(source.IsPlaying);
        // Two entries show that activating the object again starts the clip anew.
        Assert.Equal(["menu", "menu"], f.Device.Started);
    }

    [Fact]
    public void Past_the_voice_limit_the_oldest_one_shot_gives_way_and_loops_are_kept()
    {
        using var f = new AudioFixture();
        var music = f.Source("music", AudioFixture.Clip("music", 10f), loop: true);
        music.Play();
        var claps = f.Source("claps");
        var clap = AudioFixture.Clip("clap", 10f);
        // Together with the music this asks for six voices more than the limit allows.
        for (int i = 0; i < AudioSystem.MaxVoices + 5; i++)
        {
            claps.PlayOneShot(clap);
            // A frame between claps gives each a different age, so it is clear which one is the
            // oldest.
            f.T.Frames(1);
        }
        Assert.Equal(AudioSystem.MaxVoices, f.Audio.VoiceCount);
        Assert.Equal(AudioSystem.MaxVoices, f.Device.Voices.Count);
        // The music started before the claps, so giving up the oldest voice without regard to
        // looping would have ended it.
        Assert.True(f.Device.IsPlaying("music"));
        Assert.True(music.IsPlaying);
    }

    /// <summary>
    /// The calls that start, stop or change a voice throw, while Update and Dispose do nothing. The
    /// failure therefore appears with the first sound and not when the device opens or a frame
    /// passes.
    /// </summary>
    private sealed class BrokenDevice : IAudioBackend
    {
        public string Name => "broken";
        public void Start(int voice, AudioClip clip, float volume, float pitch, bool loop) => throw new InvalidOperationException("device lost");
        public void Stop(int voice) => throw new InvalidOperationException("device lost");
        public void SetVolume(int voice, float volume) => throw new InvalidOperationException("device lost");
        public void SetPitch(int voice, float pitch) => throw new InvalidOperationException("device lost");
        public void SetLoop(int voice, bool loop) => throw new InvalidOperationException("device lost");
        public void Update(float realDelta) { }
        public void Dispose() { }
    }

    [Theory]
    [InlineData(true)]  // the device will not open
    [InlineData(false)] // the device opens, then fails on the first sound
    public void A_missing_or_failing_device_leaves_the_game_silent_with_one_log_line(bool failsToOpen)
    {
        using var t = new LoggingTestRuntime();
        var audio = t.Runtime.Audio;
        // The backend is passed as a function, so an exception thrown while opening it happens
        // inside UseBackend, which reports it by returning false.
        bool opened = audio.UseBackend(failsToOpen
            ? () => throw new DllNotFoundException("no OpenAL here")
            : () => new BrokenDevice());
        Assert.Equal(!failsToOpen, opened);

        var o = t.Runtime.CreateObject("speaker");
        var source = o.AddComponent(new AudioSource { Clip = AudioFixture.Clip("go", 0.5f) });
        // Every round makes several device calls. A failing device that stayed in use would throw
        // repeatedly, and the single log line expected below would not hold.
        for (int i = 0; i < 5; i++)
        {
            source.Play();
            source.Volume = 0.5f;
            source.PlayOneShot(AudioFixture.Clip("clap", 0.2f));
            t.Frames(1);
        }

        // Both kinds of failure end in the silent device, which goes on keeping time for the
        // voices.
        Assert.IsType<SilentAudioBackend>(audio.Backend);
        Assert.True(source.IsPlaying); // the game still sees its sounds play and end
        // The last Play began a 0.5 s clip, so with the loop's final frame these 30 frames carry
        // it past its end.
        t.Frames(30);
        Assert.False(source.IsPlaying);
        var line = Assert.Single(t.Lines);
        Assert.Contains("runs silent", line);
        Assert.Contains(failsToOpen ? "no OpenAL here" : "device lost", line);
    }

    [Fact]
    public void Frames_with_sounds_playing_allocate_nothing()
    {
        using var f = new AudioFixture();
        var music = f.Source("music", AudioFixture.Clip("music", 10f), loop: true);
        var fx = f.Source("fx");
        // The clip lasts three frames and a new one starts every five, so each has ended before
        // the next and its voice can be used again.
        var pop = AudioFixture.Clip("pop", 0.05f);
        music.Play();
        for (int i = 0; i < 4; i++) { fx.PlayOneShot(pop); f.T.Frames(5); } // warm the voice pool

        // The 120 measured frames are 2 s, well inside the 10 s music clip, so a playing loop is
        // part of what is measured.
        long allocated = Allocations.During(() =>
        {
            for (int i = 0; i < 24; i++) { fx.PlayOneShot(pop); f.T.Frames(5); } // starting sounds is free too
        });
        Assert.Equal(0, allocated);
    }
}
