/*
 * Checks that the level screen, its warning and the loading text follow the saved language. The
 * language is stored after the menu has started, so the labels must take up a change made while it
 * runs.
 */
namespace Furlong.Game.Tests.Career;

public class CareerTextTests
{
    [Theory]
    [InlineData(0, "PLAY", "RACE ANYWAY", "LOADING LEVEL...")]
    [InlineData(3, "SPIELEN", "TROTZDEM REITEN", "LEVEL WIRD GELADEN...")]
    [InlineData(6, "MAIN", "TETAP BALAPAN", "MEMUAT LEVEL...")]
    public void The_level_screen_speaks_the_saved_language(int language, string play, string raceAnyway, string loading)
    {
        using var f = CareerFixture.Menu(keys: ("DubaiLevelsUnlocked", 3));
        f.Game.Prefs.SetInt("language", language);
        f.OpenLevels();
        // These stats fall short of level 3, so Play leads to the RaceAnyway button instead of
        // straight to loading.
        LevelChoiceTests.SetHorse(f, 0, [1.6f, 2.4f, 14f, 0.9f]);
        f.Menu.SetDubaiLevel(3);
        f.Press("PlayLevelBtn");
        f.Step();

        Assert.Equal(play, f.Menu.Levels.PlayLevelBtn!.Find("Face/Label")!.GetComponent<Engine.UI.Text>()!.Value);
        Assert.Equal(raceAnyway, f.Runtime.FindObject("RaceAnyway")!.Find("Face/Label")!.GetComponent<Engine.UI.Text>()!.Value);
        f.Press("RaceAnyway");
        Assert.Equal(loading, f.Menu.Loading.loadingConnectingText!.Value);
    }
}
