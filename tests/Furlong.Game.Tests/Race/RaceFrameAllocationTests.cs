using Furlong.Tests;
using Furlong.Engine.Prefs;

namespace Furlong.Game.Tests.Race;

[Collection(AllocationCounting.Name)]
public class RaceFrameAllocationTests
{
    [Fact]
    public void A_warm_race_frame_allocates_nothing_while_the_standing_and_the_sounds_follow_the_field()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("CurrentLevel", 3);
        prefs.SetInt("NewTutorial1stTime1", 1);
        using var f = new RaceFixture(prefs);
        f.ToGunshot();
        f.Seconds(2f);
        var progress = f.Race.Progress;
        float before = progress.Metres(f.Race.Field.PlayerLane);

        long allocated = Allocations.During(() => f.Frames(120));

        Assert.Equal(0, allocated);
        Assert.True(progress.Metres(f.Race.Field.PlayerLane) > before + 10f, "the race stood still");
    }
}
