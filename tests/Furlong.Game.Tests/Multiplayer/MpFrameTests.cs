using Furlong.Tests;

namespace Furlong.Game.Tests.Multiplayer;

[Collection(AllocationCounting.Name)]
public class MpFrameTests
{
    /// <summary>
    /// Six horses racing allocate nothing per frame; what allocates is an event (the gate going, a jump, a
    /// knocked hurdle), so mode 1's course is measured between the gate's going and its first hurdle.
    /// </summary>
    [Theory]
    [InlineData(0, 240)]
    [InlineData(1, 45)]
    public void A_race_of_six_horses_allocates_nothing_per_frame_with_the_boost_or_the_race_button_in_use(int mode, int frames)
    {
        using var f = new MpFixture(s => s.Multiplayer.RaceMode = mode);
        f.ToGun();
        f.Seconds(6f); // past the gate's going, which the scene does once
        var race = f.Race;
        if (mode == 0) race.Boost();
        else race.Boost2down();
        f.Frames(5);
        Assert.Equal(6, race.Field.players.Count);
        Assert.Equal(0, Allocations.During(() => f.Frames(frames)));
    }
}
