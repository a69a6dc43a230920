using Furlong.Tests;

namespace Furlong.Game.Tests.Multiplayer;

[Collection(AllocationCounting.Name)]
public class MpFrameTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_race_of_six_horses_allocates_nothing_per_frame_with_the_boost_or_the_race_button_in_use(int mode)
    {
        using var f = new MpFixture(s => s.Multiplayer.RaceMode = mode);
        f.ToGun();
        f.Seconds(6f); // past the gate's going, which the scene does once
        var race = f.Race;
        if (mode == 0) race.Boost();
        else race.Boost2down();
        f.Frames(5);
        Assert.Equal(6, race.Field.players.Count);
        Assert.Equal(0, Allocations.During(() => f.Frames(240)));
    }
}
