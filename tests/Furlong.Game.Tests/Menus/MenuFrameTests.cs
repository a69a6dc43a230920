/*
 * Checks that a menu frame allocates no managed memory once warm, even while the camera moves and
 * the coin counter changes.
 */
using Furlong.Tests;

namespace Furlong.Game.Tests.Menus;

[Collection(AllocationCounting.Name)]
public class MenuFrameTests
{
    [Fact]
    public void A_warm_menu_frame_allocates_nothing_while_the_camera_glides_and_the_coins_redraw()
    {
        using var f = new MenuFixture();
        f.Menu.Stable.horseselectionPanel!.SetActive(true);
        f.Menu.checkHorse();
        f.Game.Prefs.SetInt("TotalBucks", 4321);
        // Lets first-time work, including a first coin redraw, happen before anything is measured.
        f.RunSeconds(10f);
        f.Menu.nextHorseBtn();
        f.Step(30);
        var cam = f.Menu.Context.Camera.realCam!.Position;

        // The store write is the test's; the redraw it causes is the menu's.
        f.Game.Prefs.SetInt("TotalBucks", 5119);
        long allocated = Allocations.During(() => f.Step(240));

        // The next two checks prove that the measured frames really did redraw and move.
        Assert.Equal(0, allocated);
        Assert.Equal("5119", f.Menu.Context.Coins.TotalBucks!.Value);
        Assert.NotEqual(cam, f.Menu.Context.Camera.realCam.Position);
    }
}
