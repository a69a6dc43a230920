/*
 * Checks the race scene through what a player would notice around the race itself. The name test
 * activates the scene in a full GameRuntime, while the others use a RaceFixture and drive it by
 * direct calls, or by a finger that presses objects found by name. Timed steps run the host for a
 * set number of frames or seconds, then read scene names, visibility or the sounds started.
 */
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Prefs;
using Furlong.Game.Autoplay;
using Furlong.Game.Common;
using Furlong.Game.Race.World.Environment;
using Furlong.Game.Race;
using Furlong.Game.Scenes;

namespace Furlong.Game.Tests.Race;

/// <summary>The race scene as a whole: its names, its way back to the menu, its sounds and its device class.</summary>
public class RaceSceneTests
{
    [Theory]
    [InlineData("GamePlay")]
    [InlineData("Gameplay")]
    public void The_race_scene_loads_under_both_names(string name)
    {
        using var game = new GameRuntime();
        game.Runtime.Scenes.ActivateNow(name);
        game.Host.RunSeconds(6.5f); // past the intro film
        var race = GameplayManager.Live(game.Runtime);
        Assert.True(race.IsAlive());
        Assert.True(DefaultGameManager.Live(game.Runtime).IsAlive());
        // No level was saved, so the race falls to level 1 of the normal table.
        Assert.Same(race!.Level.Normal[1], race.Level.Script);
    }

    [Fact]
    public void The_controllers_menu_exit_shows_the_loading_panel_and_opens_the_menu_three_seconds_later()
    {
        using var f = new RaceFixture();
        f.ToGunshot();
        Assert.True(f.Until(() => f.Race.Result.Decided, 60f));
        f.Race.MainMenu();
        f.Frames(2);
        Assert.True(f.Visible(f.Companion.Screen.Loading.Panel));
        // Two frames and 2.8 s make about 2.83 s, just short of the three-second wait; the 0.3 s
        // below carries it to about 3.13 s.
        f.Seconds(2.8f);
        Assert.NotEqual(SceneNames.MainMenu, f.Runtime.Scenes.ActiveSceneName);
        f.Seconds(0.3f);
        Assert.Equal(SceneNames.MainMenu, f.Runtime.Scenes.ActiveSceneName);
        Assert.False(GameplayManager.Live(f.Runtime).IsAlive());
    }

    [Fact]
    public void Presses_answer_with_sounds()
    {
        using var f = new RaceFixture();
        // The headless host plays through a silent backend that keeps the names of started sounds,
        // which is what the assertions read.
        var sounds = (SilentAudioBackend)f.Runtime.Audio.Backend;
        var finger = f.Finger();
        f.ToStartPanel();
        // The start button's object bears the name of the method it calls, so renaming BeginRace
        // must rename the object too.
        Assert.True(finger.Tap(f.Runtime.FindObject(nameof(GameplayManager.BeginRace))));
        f.Frames(2);
        Assert.Contains("ButtonClick", sounds.Started);
        f.Race.CloseStartMessage();
        Assert.True(f.Until(() => f.Race.Starter.Started, 6f));
        Assert.True(finger.Hold(f.Runtime.FindObject("boost2Btn")));
        f.Frames(2);
        Assert.Contains("Whoosh", sounds.Started);
        Assert.True(f.Visible(f.Companion.Screen.Controls.SpeedLines));
    }

    /// <summary>
    /// The cases sit on both sides of the memory boundary: 3172 MB gets neither effect, 3173 MB
    /// gets the lamps, and rain as well once Night is set.
    /// </summary>
    [Theory]
    [InlineData(3172, false, false, false)]
    [InlineData(3173, false, true, false)]
    [InlineData(3173, true, true, true)]
    public void Small_devices_lose_the_lamps_and_the_rain_and_big_ones_get_rain_at_night(int memoryMb, bool night, bool lamps, bool rain)
    {
        using var f = new RaceFixture(memoryMb: memoryMb);
        var device = f.Race.GetComponent<PerformanceCheck>()!;
        device.Night = night;
        // Rain is switched off by hand so that only the device check, in the frame that follows,
        // can turn it on.
        device.rain!.SetActive(false);
        f.Frames(1);
        Assert.Equal(lamps, device.lightPoles[0].ActiveSelf);
        Assert.Equal(rain, device.rain.ActiveSelf);
    }
}
