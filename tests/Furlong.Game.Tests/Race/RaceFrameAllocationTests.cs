using Furlong.Tests;
using Furlong.Engine.Prefs;
using Furlong.Engine.UI;
using Furlong.Game.Race.Screen;

namespace Furlong.Game.Tests.Race;

[Collection(AllocationCounting.Name)]
public class RaceFrameAllocationTests
{
    /// <summary>Level 3 without its lesson, two seconds past the gun.</summary>
    private static RaceFixture Racing(int language = 0)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("CurrentLevel", 3);
        prefs.SetInt("NewTutorial1stTime1", 1);
        prefs.SetInt("language", language);
        var f = new RaceFixture(prefs);
        f.ToGunshot();
        f.Seconds(2f);
        return f;
    }

    [Fact]
    public void A_warm_race_frame_allocates_nothing_while_the_standing_and_the_sounds_follow_the_field()
    {
        using var f = Racing();
        var progress = f.Race.Progress;
        float before = progress.Metres(f.Race.Field.PlayerLane);

        long allocated = Allocations.During(() => f.Frames(120));

        Assert.Equal(0, allocated);
        Assert.True(progress.Metres(f.Race.Field.PlayerLane) > before + 10f, "the race stood still");
    }

    /// <summary>The clock and the distance change many times over the frames measured, beside the place in the language's words.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(5)]
    public void The_standing_texts_change_without_allocating_in_the_chosen_language(int language)
    {
        using var f = Racing(language);
        Text Shown(string name) => f.Runtime.FindObject(name)!.GetComponent<Text>()!;
        var texts = new[] { Shown(nameof(RaceClock)), Shown(nameof(DistanceToGo)), Shown(nameof(PlaceReadout)) };
        var before = texts.Select(t => t.Value).ToArray();

        long allocated = Allocations.During(() => f.Frames(120));

        Assert.Equal(0, allocated);
        for (int i = 0; i < 2; i++) Assert.NotEqual(before[i], texts[i].Value);
        var ordinal = GameRuntime.Content.Translations.Text("race.place." + f.Race.Progress.PlaceOf(f.Race.Field.PlayerLane), language);
        Assert.StartsWith(ordinal + " / ", texts[2].Value);
    }
}
