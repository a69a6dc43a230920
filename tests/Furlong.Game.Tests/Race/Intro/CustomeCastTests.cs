/*
 * Moves a bare runner through a trigger box to see which layer fires it, then lets the autopilot
 * race a real course to see the same trigger at work. In the bare test the display and the box's
 * enabled state are the evidence: a hit shows the one and disables the other. The real race adds
 * the distance to the finish line and the length of time the banner stays.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Physics;
using Furlong.Game.Autoplay;
using Furlong.Game.Common;
using Furlong.Game.Content;
using Furlong.Game.Race;
using Furlong.Game.Scenes;

namespace Furlong.Game.Tests.Race.Intro;

/// <summary>The remaining-distance trigger fires once, for the "Animal" layer only; on a real course it calls 200 m to go before the finish.</summary>
public class CustomeCastTests
{
    [Theory]
    [InlineData(GameLayers.Animal, true)]
    [InlineData(GameLayers.Horse, false)]
    [InlineData(PhysicsLayers.Default, false)]
    public void The_first_animal_through_shows_the_display_and_switches_the_trigger_off(int layer, bool shows)
    {
        using var game = new GameRuntime();
        var display = game.Runtime.CreateObject("RemainingDistance");
        display.SetActive(false);
        var gate = game.Runtime.CreateObject("Trigger");
        var box = gate.AddComponent<BoxCollider>();
        box.Size = new Vector3(10f, 3f, 1f);
        box.IsTrigger = true;
        gate.AddComponent<CustomeCast>().RemainingDistance = display;

        var runner = game.Runtime.CreateObject("Runner");
        runner.Layer = layer;
        runner.AddComponent<KinematicMover>();
        runner.AddComponent<SphereCollider>().Radius = 0.4f;
        runner.Transform.Position = new Vector3(0f, 1f, -3f);
        game.Host.RunFrames(2);
        Assert.False(display.ActiveSelf);

        // One step takes the runner from z -3 to z 3 while the box spans only -0.5 to 0.5, so it
        // touches the box at neither end. The crossing has to be noticed along the move.
        runner.Transform.Position = new Vector3(0f, 1f, 3f);
        game.Host.RunFrames(2);
        Assert.Equal(shows, display.ActiveSelf);
        Assert.Equal(!shows, box.Enabled);

        // Hidden by hand so that a second firing would show. For an animal the disabled box
        // prevents it; the other layers still do not count.
        display.SetActive(false);
        runner.Transform.Position = new Vector3(0f, 1f, -3f);
        game.Host.RunFrames(2);
        runner.Transform.Position = new Vector3(0f, 1f, 3f);
        game.Host.RunFrames(2);
        Assert.False(display.ActiveSelf);
    }

    [Fact]
    public void On_a_real_course_the_player_is_told_200_m_to_go_for_three_seconds_before_the_finish()
    {
        var content = GameRuntime.Content;
        using var game = new GameRuntime(seed: 4);
        game.Host.BeforeFrame += Autopilots.Create(Autopilots.Race, game.Runtime, content)!.BeforeFrame;
        game.Runtime.Scenes.ActivateNow(SceneNames.GamePlay);
        Assert.True(game.Host.RunUntil(() => GameplayManager.Live(game.Runtime) is { Starter.Started: true }, 60 * 20));
        var race = GameplayManager.Live(game.Runtime)!;
        var banner = game.Runtime.FindObject(nameof(CustomeCast.RemainingDistance))!;
        var line = race.Level.Script!.GetComponent<Furlong.Game.Race.World.LevelTrack>()!.FinishLineObject!;

        Assert.True(game.Host.RunUntil(() => banner.ActiveSelf, 60 * 90), "the banner never showed");
        Assert.False(race.Result.Decided);
        float toGo = Vector3.Distance(race.Field.Player!.Transform.Position, line.Transform.Position);
        // Measured in a straight line to the line object, so the range around 200 is wide.
        Assert.InRange(toGo, 150f, 215f);
        Assert.True(game.Runtime.Ui.IsVisible(banner));
        // The two runs, 2.9 and then 0.2 seconds, bracket the three-second showing.
        game.Host.RunSeconds(2.9f);
        Assert.True(banner.ActiveSelf);
        game.Host.RunSeconds(0.2f);
        Assert.False(banner.ActiveSelf);
    }
}
