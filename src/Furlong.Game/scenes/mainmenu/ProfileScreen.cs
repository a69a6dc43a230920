/*
 * Builds the profile panel and wires it to a ProfileEditor placed on the panel's root object.
 * Build lays out a left and a right column and hands each widget the editor needs to one of its
 * fields, while Heading, Grid, PictureButton and Template make the repeated pieces. Two parts
 * report elsewhere: BoardPicture fills kit.BoardChooser, and RaceName gives its label to the
 * menu's Shell. The grid buttons get no picture and no click handler here, only named image slots
 * inside the containers passed to the editor.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Audio;
using Furlong.Game.Menus.Profile;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.MainMenu;

/// <summary>
/// The profile panel over the menu: the chosen avatar, the name field and SAVE on the left; the avatar
/// and flag grids on the right; below them the picture shown on race boards and the name riders race
/// under. It covers the top bar, so it is drawn after it.
/// </summary>
internal static class ProfileScreen
{
    /// <summary>
    /// Sizes are in UI units and, with the grid spacing of 22, decide what fits the 1180-wide
    /// column: six avatars take 6 * 118 + 5 * 22 = 818, and seven flags take 7 * 132 + 6 * 22 =
    /// 1056.
    /// </summary>
    private const float AvatarCell = 118f, FlagWidth = 132f, FlagHeight = 88f, BoardCell = 84f;

    public static void Build(MenuKit kit, MenuScreens screens, PlayerProfileData profile)
    {
        var ui = kit.Ui;
        var m = kit.Menu;
        var root = screens.Profile;
        root.SetAsLastSibling();
        var editor = root.AddComponent<ProfileEditor>();
        editor.profileData = profile;
        ui.Dimmer(root);
        var window = ui.Window(root, "Window", "", new Vector2(1760, 960), editor.CloseProfile);
        // Text is created empty and then bound to a key through Translate, here and for the other
        // labels, so the wording comes from the translation table and not from this code.
        ui.Translate(window.Title, "profile.title");
        var content = window.Content;

        var left = ui.Node(content, "You").Place(UiAnchor.TopLeft, 0, 0, 460, 800);
        ui.Image(left, "AvatarBack", UiTheme.Night.WithAlpha(0.6f), ui.Atlas.Circle).Place(UiAnchor.Top, 0, 0, 280, 280).RaycastTarget = false;
        // The picture is 260 wide and starts 10 lower than its 280-wide backing circle, which
        // leaves an even ring of 10 around it.
        editor.selectedAvatarImage = ui.Image(left, "selectedAvatarImage", Color.White).Place(UiAnchor.Top, 0, 10, 260, 260);
        editor.selectedAvatarImage.RaycastTarget = false;
        ui.Translate(ui.Label(left, "NameLabel", "", UiTheme.Small, TextAnchor.MiddleLeft, UiTheme.TextMuted, bold: true).Place(UiAnchor.Top, 0, 300, 440, 44), "profile.name");
        editor.nameInput = ui.InputField(left, "nameInput", "", characterLimit: 14).Place(UiAnchor.Top, 0, 346, 440, 100);
        ui.Translate(UiNames.PlaceholderOf(editor.nameInput), "profile.placeholder");
        // The toast is looked up when the button is clicked, so it may be created after this
        // panel; when there is none, the save simply goes unannounced.
        kit.On(ui.Translate(ui.Button(left, "Button", "", ButtonStyle.Primary, 440, UiIcon.Check), "profile.save"), editor.SaveProfile,
            after: () => kit.Toast?.Show(m.Context.Text("profile.saved"))).Place(UiAnchor.Top, 0, 470, 440, UiTheme.ButtonHeight);
        RaceName(kit, left, screens);

        var right = ui.Node(content, "Choices").Place(UiAnchor.TopRight, 0, 0, 1180, 800);
        Heading(ui, right, "profile.avatar", 0);
        // The avatar grid starts at 50 and the flag heading at 330, which leaves room for two rows
        // (2 * 118 + 22 = 258). A thirteenth avatar would start a third row and run into the
        // heading.
        editor.avatarButtonContainer = Grid(ui, right, "avatarButtonContainer", 6, new Vector2(AvatarCell, AvatarCell), 50);
        // One button is made per sprite, in list order, so child i of the container corresponds to
        // sprite i. The flag loop below keeps the same rule.
        for (int i = 0; i < profile.avatarSprites.Count; i++) PictureButton(ui, editor.avatarButtonContainer, "ProfileImage", new Vector2(AvatarCell, AvatarCell), circle: true);
        Heading(ui, right, "profile.flag", 330);
        // Two flag rows need 2 * 88 + 22 = 198 and end at 578, just above the board picture at
        // 610; more than 14 flags would overlap it.
        editor.countryButtonContainer = Grid(ui, right, "countryButtonContainer", 7, new Vector2(FlagWidth, FlagHeight), 380);
        for (int j = 0; j < profile.countryFlagSprites.Count; j++) PictureButton(ui, editor.countryButtonContainer, "CountryFlagImage", new Vector2(FlagWidth, FlagHeight), circle: false);
        BoardPicture(kit, right, 610);

        // These two objects only carry a frame colour and corner radius for the editor to read,
        // and stay inactive.
        editor.selectionBorderProfile = Template(root, "selectionBorderProfile", UiTheme.Gold, 48);
        editor.selectionBorderCountry = Template(root, "selectionBorderCountry", UiTheme.Gold, 16);
        editor.clickSound = SoundBank.Shared.Get(SoundNames.ButtonClick);
        editor.audioSource = root.AddComponent<AudioSource>();
    }

    /// <summary>
    /// The key doubles as the object's name.
    /// </summary>
    private static void Heading(UiKit ui, SceneObject parent, string key, float y) =>
        ui.Translate(ui.Label(parent, key, "", UiTheme.Body, TextAnchor.MiddleLeft, UiTheme.Gold, bold: true).Place(UiAnchor.TopLeft, 0, y, 600, 44), key);

    private static SceneObject Grid(UiKit ui, SceneObject parent, string name, int columns, Vector2 cell, float y)
    {
        var grid = ui.Node(parent, name).Place(UiAnchor.TopLeft, 0, y, 1180, 280);
        var layout = grid.AddComponent<GridLayout>();
        layout.Columns = columns;
        layout.CellSize = cell;
        layout.Spacing = 22f;
        return grid;
    }

    /// <summary>A picture button with its picture at "MaskImage/<paramref name="imageName"/>".</summary>
    private static void PictureButton(UiKit ui, SceneObject container, string imageName, Vector2 size, bool circle)
    {
        var root = container.CreateChild("Button");
        RectTransform.Of(root).SizeDelta = size;
        var back = root.AddComponent<Image>();
        // The round sprite is drawn whole, while the panel sprite is sliced so that its corners
        // keep their shape on the wide flag buttons.
        back.Sprite = circle ? ui.Atlas.Circle : ui.Atlas.Panel(16);
        back.Type = circle ? ImageType.Simple : ImageType.Sliced;
        back.Color = UiTheme.PanelLight;
        var button = root.AddComponent<Button>();
        button.TargetGraphic = back;
        var mask = ui.Node(root, "MaskImage").Stretch(6, 6, 6, 6);
        // The picture ignores raycasts, so clicks reach the button's own background. It starts
        // plain white because no sprite is passed.
        ui.Image(mask, imageName, Color.White).RaycastTarget = false;
    }

    private static BorderTemplate Template(SceneObject root, string name, Color colour, int radius)
    {
        var holder = root.CreateChild(name);
        holder.SetActive(false);
        var template = holder.AddComponent<BorderTemplate>();
        template.color = colour;
        template.radius = radius;
        return template;
    }

    /// <summary>The race-board picture: a small row of avatars and the picture they set, the older "dp" choice.</summary>
    private static void BoardPicture(MenuKit kit, SceneObject parent, float y)
    {
        var ui = kit.Ui;
        var pictures = ProfilePictures.Shared.Avatars;
        var row = ui.Node(parent, "BoardPicture").Place(UiAnchor.TopLeft, 0, y, 1180, 190);
        // The chooser must exist on the kit before Build runs; without it the assignment below
        // throws.
        var chooser = kit.BoardChooser!;
        Heading(ui, row, "profile.boardPicture", 0);
        chooser.mainprofileInPanel = ui.Image(row, "mainprofileInPanel", Color.White).Place(UiAnchor.BottomLeft, 0, 0, 130, 130);
        chooser.mainprofileInPanel.RaycastTarget = false;
        // The strip starts 30 to the right of the 130-wide picture. Ten buttons take 10 * 84 + 9 *
        // 14 = 966 of its 1020 units; an eleventh would overrun.
        var strip = ui.Node(row, "Choices").Place(UiAnchor.BottomLeft, 160, 20, 1020, BoardCell);
        var layout = strip.AddComponent<StackLayout>();
        layout.Vertical = false;
        layout.Spacing = 14f;
        layout.StretchCross = false;
        for (int i = 0; i < pictures.Count; i++)
        {
            // The index sent to changeAvatar is also the index into the shared avatar list, so the
            // order of the two must stay the same.
            var button = kit.On(ui.IconButton(strip, "Button", UiIcon.Star, ButtonStyle.Secondary, BoardCell), chooser.changeAvatar, i);
            RectTransform.Of(button.Owner).SizeDelta = new Vector2(BoardCell, BoardCell);
            var face = UiNames.FaceOf(button);
            // The star only satisfies IconButton, which wants an icon. It is hidden to make way
            // for the picture, and the icon asked for here must match the one given above.
            UiNames.IconOn(face, UiIcon.Star).SetActive(false);
            ui.Image(face, "Picture", Color.White, pictures[i]).Stretch(4, 4, 4, 4).RaycastTarget = false;
        }
    }

    /// <summary>The name riders race under, with the way to the name panel.</summary>
    private static void RaceName(MenuKit kit, SceneObject left, MenuScreens screens)
    {
        var ui = kit.Ui;
        var m = kit.Menu;
        ui.Translate(ui.Label(left, "RaceNameLabel", "", UiTheme.Small, TextAnchor.MiddleLeft, UiTheme.TextMuted, bold: true).Place(UiAnchor.Top, 0, 620, 440, 44), "profile.raceName");
        m.Shell.showName = ui.Label(left, "showName", "", UiTheme.Body, TextAnchor.MiddleLeft, UiTheme.Text, bold: true).Place(UiAnchor.Top, 0, 666, 440, 56);
        // A long name stays on one line and shrinks to fit the 440-wide label.
        m.Shell.showName.Wrap = false;
        m.Shell.showName.Overflow = TextOverflow.Shrink;
        // The list of screens to leave is empty, so the name panel opens over the profile.
        kit.On(ui.Translate(ui.Button(left, "Button", "", ButtonStyle.Secondary, 440), "profile.changeRaceName"), m.OpenNamePanel,
            before: MenuKit.Switch([], [screens.NamePanel])).Place(UiAnchor.Top, 0, 730, 440, 96);
    }
}
