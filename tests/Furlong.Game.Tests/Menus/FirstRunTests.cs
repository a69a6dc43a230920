/*
 * Checks what the menu writes to the preferences when it starts, on an empty store, on one it has
 * already filled, and on one carrying values from another scene. Creating a MenuFixture starts the
 * menu, so a test that needs saved values must put them in the store first; calling Start again on
 * the same fixture plays a second launch. Reads with a default of -1 tell a stored 0 from a
 * missing key.
 */
using Furlong.Engine.Prefs;
using Furlong.Game.Progress;

namespace Furlong.Game.Tests.Menus;

public class FirstRunTests
{
    // Equipment a new player's horses start with, per horse 1 to 5: halter, reins, saddle, stirrup, heel, bit.
    private static readonly int[][] StartingLevels =
    [
        [3, 3, 2, 2, 2, 2],
        [4, 4, 4, 4, 4, 4],
        [5, 5, 5, 4, 4, 4],
        [5, 5, 5, 4, 4, 4],
        [5, 5, 5, 5, 5, 5],
    ];

    [Fact]
    public void A_fresh_store_gets_the_first_run_defaults()
    {
        using var f = new MenuFixture();
        var store = f.Game.Prefs;
        var horses = GameRuntime.Content.Horses.Horses;

        Assert.Equal(1, store.GetInt("FirstTime"));
        Assert.Equal("Jocky", store.GetString("playerName"));
        Assert.Equal(GameRuntime.Content.Menu.WelcomeGifts[0], store.GetInt("TotalBucks"));
        // The line above ties the amount to the content table; this one pins the number itself, so
        // changing the first gift needs a change here.
        Assert.Equal(1000, store.GetInt("TotalBucks"));
        Assert.Equal(1, store.GetInt("Sound"));
        Assert.Equal(0, store.GetInt("SelectedHorse", -1));
        for (int j = 0; j <= 4; j++) Assert.Equal(0, store.GetInt($"jockyColor{j}", -1));
        // There is one colour key per rider, 0 to 4, and no key beyond the last.
        Assert.False(store.HasKey("jockyColor5"));
        for (int h = 0; h < horses.Count; h++)
        {
            Assert.Equal(horses[h].Defaultspeed, store.GetFloat($"horse{h}speed"));
            Assert.Equal(horses[h].MaximumSpeed, store.GetFloat($"horse{h}maxspeed"));
            Assert.Equal(horses[h].TotalStamina, store.GetFloat($"horse{h}stamina"));
            Assert.Equal(horses[h].StaminaTime, store.GetFloat($"horse{h}power"));
        }
        string[] pieces = ["halterLevel", "ReinsLevel", "SaddleLevel", "StirrupLevel", "HeelLevel", "BitLevel"];
        // Equipment keys count horses from 1 while the rows of StartingLevels count from 0, hence
        // h - 1. Horse 0 gets no equipment keys at all, as the check after this loop shows.
        for (int h = 1; h <= 5; h++)
            for (int p = 0; p < pieces.Length; p++)
                Assert.Equal(StartingLevels[h - 1][p], store.GetInt($"horse{h}{pieces[p]}", -1));
        foreach (var piece in pieces) Assert.False(store.HasKey("horse0" + piece));
        Assert.Equal("Jocky", f.Menu.Shell.showName!.Value);
    }

    /// <summary>
    /// The rows sit on both sides of each limit: up to 2048 MB gives quality 0, up to 3072 MB gives
    /// 1, and more gives 2. The saved value, the device and the settings bar must agree.
    /// </summary>
    [Theory]
    [InlineData(2048, 0)]
    [InlineData(2049, 1)]
    [InlineData(3072, 1)]
    [InlineData(3073, 2)]
    public void Graphics_quality_follows_the_device_memory(int memoryMb, int quality)
    {
        using var f = new MenuFixture(memoryMb: memoryMb);
        Assert.Equal(quality, f.Game.Prefs.GetInt("GraphicQuality", -1));
        Assert.Equal(quality, f.Runtime.Device.QualityLevel);
        Assert.True(f.Menu.Settings.GraphicSelectedBar[quality].ActiveSelf);
    }

    [Fact]
    public void A_second_start_changes_none_of_the_saved_values()
    {
        using var f = new MenuFixture();
        f.Step(120);
        // ToList takes a snapshot before the second start, so the later comparison is against the
        // old entries.
        var first = f.Game.Prefs.Entries().ToList();

        f.Start();
        f.Step(120);

        Assert.Equal(first, f.Game.Prefs.Entries().ToList());
    }

    [Fact]
    public void A_returning_player_sees_the_main_screen_and_a_new_player_the_welcome()
    {
        using var f = new MenuFixture();
        Assert.True(f.Menu.Shell.CountryPanel!.ActiveSelf);
        Assert.False(f.Menu.Shell.thingsToENable[0].ActiveSelf);

        // The first start has stored FirstTime, so starting again on the same store follows the
        // path of a returning player.
        f.Start();

        Assert.False(f.Menu.Shell.CountryPanel!.ActiveSelf);
        Assert.True(f.Menu.Shell.thingsToENable[0].ActiveSelf);
    }

    [Fact]
    public void Every_start_resets_the_hand_over_keys_it_owns()
    {
        var store = new MemoryPreferences();
        store.SetInt("Mode", 1);
        store.SetInt("MpSelectedHorse", 3);
        store.SetInt("balance", 1);
        store.SetInt("FromTheGame", 1);
        store.SetInt("currentJockey", 2);

        using var f = new MenuFixture(store);

        // Mode is read before it is cleared: the menu keeps the 1 while the store goes back to 0.
        // FromTheGame is left as it was.
        Assert.Equal(1, f.Menu.currentMode);
        Assert.Equal(0, store.GetInt("Mode", -1));
        Assert.Equal(0, store.GetInt("MpSelectedHorse", -1));
        Assert.Equal(0, store.GetInt("balance", -1));
        Assert.Equal(1, store.GetInt("FromTheGame"));
        Assert.Equal(1, store.GetInt("FirstTimeAppOpen"));
        Assert.Equal(f.Menu.Context.Camera.JokeycamPosition, f.Menu.Context.Camera.CurrentPosCamera);
        Assert.Equal([false, false, true, false, false], f.Menu.Jockeys.TotalJockeys.Select(j => j.ActiveSelf));
    }
}
