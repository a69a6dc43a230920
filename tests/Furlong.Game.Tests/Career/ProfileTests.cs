/*
 * Covers the player profile: choosing an avatar, flag and name in the editor, saving them, and
 * showing them in the top bar and other displays. OpenProfile brings the menu to the open editor,
 * and the small helpers find the editor and the top bar or click a choice. Choices live in a
 * shared profile during a run and reach the preferences only through SaveProfile, so several tests
 * inspect the store as well as the pictures. Two tests pass the same store to a fixture to see
 * what a saved or unsaved value does at start.
 */
using Furlong.Game.Menus.MainMenu;
using Furlong.Engine.Prefs;
using Furlong.Engine.UI;
using Furlong.Game.Menus.Profile;
using Furlong.Game.Tests.Menus;

namespace Furlong.Game.Tests.Career;

public class ProfileTests
{
    /// <summary>
    /// Waits 1.1 s for the menu to settle, and leaves the country panel if that is what came up,
    /// since the profile button is pressed from the main menu. The last step gives the editor a
    /// frame before a test reads it. The caller disposes the fixture.
    /// </summary>
    private static MenuFixture OpenProfile(IPreferences? store = null, bool withServices = false)
    {
        var f = new MenuFixture(store, withServices: withServices);
        f.RunSeconds(1.1f);
        if (f.Shown(f.Menu.Shell.CountryPanel)) f.Press("OpenMainMenu");
        f.Press("ProfilePanelButton");
        f.Step();
        return f;
    }

    private static ProfileEditor Editor(MenuFixture f) => f.Runtime.FindObject("ProfileEditor")!.GetComponent<ProfileEditor>()!;
    private static TopBarProfileUI TopBar(MenuFixture f) => f.Menu.Context.TopBar.Title(MenuScreen.Main)!.GetComponent<TopBarProfileUI>()!;
    /// <summary>
    /// Asserting the result of Click makes a button that refuses the press fail here, not later as
    /// a puzzling picture mismatch.
    /// </summary>
    private static void Choose(Engine.SceneObject container, int index) => Assert.True(container.GetChild(index).GetComponent<Button>()!.Click());

    [Fact]
    public void A_fresh_store_shows_player_with_the_first_avatar_and_flag_and_no_border()
    {
        using var f = OpenProfile();
        var editor = Editor(f);
        var pictures = ProfilePictures.Shared;
        Assert.True(f.Shown(editor.Owner));
        Assert.Equal("Player", editor.nameInput!.Text);
        Assert.Same(pictures.Avatars[0], editor.selectedAvatarImage!.Sprite);
        Assert.Same(pictures.Avatars[4], editor.avatarButtonContainer!.GetChild(4).Find("MaskImage/ProfileImage")!.GetComponent<Image>()!.Sprite);
        Assert.Same(pictures.Flags[7], editor.countryButtonContainer!.GetChild(7).Find("MaskImage/CountryFlagImage")!.GetComponent<Image>()!.Sprite);
        Assert.Null(editor.currentAvatarBorder);
        Assert.Same(pictures.Flags[0], TopBar(f).flagImage!.Sprite);
        Assert.Equal("Player", TopBar(f).nameText!.Value);
        // The minimum sizes keep the fixed indices used in these tests within the lists, such as
        // flag 7 above.
        Assert.True(pictures.Avatars.Count >= 8 && pictures.Flags.Count >= 12);
    }

    [Fact]
    public void Saving_a_choice_writes_and_flushes_the_keys_refreshes_the_top_bar_at_once_and_counts_a_login_each_time()
    {
        var store = new CountingStore();
        using var f = OpenProfile(store, withServices: true);
        var editor = Editor(f);
        Choose(editor.avatarButtonContainer!, 3);
        Choose(editor.countryButtonContainer!, 2);
        editor.nameInput!.Text = "Ayla";
        // Taken just before saving, so flushes made while the menu opened cannot satisfy the check
        // below.
        int flushes = store.Flushes;
        f.Press("SaveProfile");

        Assert.Equal(3, store.GetInt("AvatarIndex"));
        Assert.Equal(2, store.GetInt("CountryIndex"));
        Assert.Equal("Ayla", store.GetString("PlayerName"));
        Assert.True(store.Flushes > flushes);
        var top = TopBar(f);
        Assert.Same(ProfilePictures.Shared.Avatars[3], top.avatarImage!.Sprite);
        Assert.Same(ProfilePictures.Shared.Flags[2], top.flagImage!.Sprite);
        Assert.Equal("Ayla", top.nameText!.Value);
        Assert.Equal(1, f.Tasks!.Increments.Count(t => t == "DailyLogin"));

        // A second save with nothing changed still adds to DailyLogin, taking the count from 1 to
        // 2.
        editor.SaveProfile();
        Assert.Equal(2, f.Tasks.Increments.Count(t => t == "DailyLogin"));
    }

    [Fact]
    public void A_choice_left_unsaved_holds_in_the_run_but_not_in_the_save()
    {
        var store = new MemoryPreferences();
        // The inner block disposes the first menu before the second one opens over the same store,
        // which stands for a new run.
        using (var f = OpenProfile(store))
        {
            var editor = Editor(f);
            Choose(editor.avatarButtonContainer!, 3);
            editor.CloseProfile();
            // The top bar keeps avatar 0 because closing does not refresh it, although the shared
            // profile already holds avatar 3.
            Assert.Same(ProfilePictures.Shared.Avatars[0], TopBar(f).avatarImage!.Sprite);
            Assert.False(store.HasKey("AvatarIndex"));

            // A display opened later in the same run shows what the shared profile holds.
            f.Press("OpenGameSelection");
            Assert.Same(ProfilePictures.Shared.Avatars[3], f.Runtime.FindObject("RiderCard")!.GetComponent<ProfileLoader>()!.avatarImage!.Sprite);
        }
        // AvatarIndex was never written, so the new run falls back to the first avatar.
        using var next = OpenProfile(store);
        Assert.Same(ProfilePictures.Shared.Avatars[0], Editor(next).selectedAvatarImage!.Sprite);
        Assert.Same(ProfilePictures.Shared.Avatars[0], TopBar(next).avatarImage!.Sprite);
    }

    [Fact]
    public void Only_the_latest_choice_wears_a_border_drawn_over_its_button()
    {
        using var f = OpenProfile();
        var editor = Editor(f);
        var avatars = editor.avatarButtonContainer!;
        Choose(avatars, 2);
        Choose(avatars, 5);
        f.Step();

        // Counts only live borders, since a destroyed one may still be listed among the children.
        // The step above lets the removal from button 2 take effect.
        Assert.Equal(0, avatars.GetChild(2).Children.Count(c => c.Name == "SelectionBorder" && !c.IsDestroyed));
        var button = avatars.GetChild(5);
        // The border has to be the last child, because later siblings are drawn over earlier ones.
        Assert.Same(editor.currentAvatarBorder, button.GetChild(button.ChildCount - 1));
        Assert.Null(editor.currentCountryBorder);
    }

    [Fact]
    public void The_race_board_picture_is_its_own_choice()
    {
        using var f = OpenProfile();
        var chooser = f.Runtime.FindObject("TopBar")!.GetComponent<profilePanelScript>()!;
        f.Press("changeAvatar(2)");

        // This picture is saved under its own key, dp, and the absent AvatarIndex shows that the
        // profile avatar is untouched.
        Assert.Equal(2, f.Game.Prefs.GetInt("dp"));
        Assert.Equal(2, chooser.current);
        Assert.Same(ProfilePictures.Shared.Avatars[2], chooser.mainprofileInPanel!.Sprite);
        Assert.Same(ProfilePictures.Shared.Avatars[2], chooser.mainProfileInTopBar!.Sprite);
        Assert.False(f.Game.Prefs.HasKey("AvatarIndex"));
    }

    /// <summary>
    /// Avatar and flag are judged separately: avatar 10 is past its list while flag 2 still shows,
    /// and flag 14 is past its list while avatar 0 still shows. Longer picture lists would make
    /// these indices valid and break the rows.
    /// </summary>
    [Theory]
    [InlineData(3, 2, true, true)]
    [InlineData(10, 2, false, true)]
    [InlineData(0, 14, true, false)]
    public void An_index_past_its_list_shows_no_picture(int avatar, int flag, bool avatarShown, bool flagShown)
    {
        var store = new MemoryPreferences();
        store.SetInt("AvatarIndex", avatar);
        store.SetInt("CountryIndex", flag);
        using var f = new MenuFixture(store);
        f.Step();
        var top = TopBar(f);
        Assert.Equal(avatarShown, top.avatarImage!.Enabled);
        Assert.Equal(flagShown, top.flagImage!.Enabled);
    }

    [Fact]
    public void An_empty_name_is_saved_as_it_is()
    {
        using var f = OpenProfile();
        Editor(f).nameInput!.Text = "";
        Editor(f).SaveProfile();
        // The fallback "unset" tells a stored empty name from a key that was never written.
        Assert.Equal("", f.Game.Prefs.GetString("PlayerName", "unset"));
        Assert.Equal("", TopBar(f).nameText!.Value);
    }
}
