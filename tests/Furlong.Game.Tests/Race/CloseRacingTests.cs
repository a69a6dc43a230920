using Furlong.Engine.Prefs;
using Furlong.Game.Autoplay;
using Furlong.Game.Common;
using Furlong.Game.Content;
using Furlong.Game.Race;

namespace Furlong.Game.Tests.Race;

/// <summary>
/// The shipped level tables race close: in a career the menu has begun (so the lesson levels race with
/// their lessons), on the horse the career has by then (the level's lowest horse number with exactly the
/// stats the level asks for) and driven by the race autopilot, a rival is within 3 s of the player at the
/// line, and the first levels are won. The cases are the tight ones: the jump and tap lessons, the last
/// level that must be won, the widest spread of the cross-country course.
/// </summary>
public class CloseRacingTests
{
    private const int WonUpTo = 5;
    private const float Close = 3f;
    private static readonly GameContent Content = GameRuntime.Content;

    [Theory]
    [InlineData(2, 3)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(13, 3)]
    [InlineData(15, 2)]
    public void A_rival_is_within_3_s_at_the_line_and_the_first_levels_are_won(int level, int seed)
    {
        var needs = Content.Requirements.For(level);
        int horse = needs.MinimumHorseno;
        var prefs = new MemoryPreferences();
        prefs.SetInt("FirstTime", 1);
        prefs.SetInt("CurrentLevel", level);
        prefs.SetInt("ExpertNormalMode", 0);
        prefs.SetInt("SelectedHorse", horse);
        prefs.SetInt($"horse{horse}", 1);
        prefs.SetFloat($"horse{horse}speed", needs.Defaultspeed);
        prefs.SetFloat($"horse{horse}maxspeed", needs.MaximumSpeed);
        prefs.SetFloat($"horse{horse}stamina", needs.TotalStamina);
        prefs.SetFloat($"horse{horse}power", needs.StaminaTime);
        using var game = new GameRuntime(prefs, seed: seed);
        game.Host.BeforeFrame += Autopilots.Create(Autopilots.Race, game.Runtime, Content)!.BeforeFrame;
        game.Runtime.Scenes.ActivateNow(SceneNames.GamePlay);

        Assert.True(game.Host.RunUntil(() => GameplayManager.Live(game.Runtime) is { Result.Decided: true }, 60 * 180), "the race never ended");
        var result = GameplayManager.Live(game.Runtime)!.Result;
        Assert.InRange(result.Margin, -Close, Close);
        if (level <= WonUpTo) Assert.Equal(1, result.Place);
    }
}
