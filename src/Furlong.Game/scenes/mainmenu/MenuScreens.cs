using Furlong.Engine;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.MainMenu;

/// <summary>
/// The roots of the menu's screens, created empty and hidden up front in drawing order, so every
/// builder piece can wire buttons that switch to screens built after it.
/// </summary>
internal sealed class MenuScreens
{
    private MenuScreens(UiKit ui, SceneObject canvas)
    {
        SceneObject Hidden(SceneObject parent, string name)
        {
            var node = ui.Node(parent, name);
            node.SetActive(false);
            return node;
        }
        SceneObject Root(string name) => Hidden(canvas, name);
        Main = Root("mainPanel");
        Stable = Root("horseselectionPanel");
        StatCard = Root("horseSpecs");
        Upgrades = Root("HorseUpgradePanel");
        Jockeys = Root("jockySelectionPanel");
        Settings = Root("SettingsPanel");
        GameSelection = Root("GameSelectionPanel");
        Career = Root("cariermodeSelectionpanel");
        SceneObject Part(string name) => Hidden(Career, name);
        ModeChoice = Part("BeginnerExpertPanel");
        Countries = Part("CountrySelection");
        Levels = Part("DubaiLevels");
        ExpertLevels = Part("ExpertDubaiLevels");
        LevelDetails = Part("LevelDetails");
        Store = Root("StorePanel");
        Profile = Root("ProfileEditor");
        Welcome = Root("CountryPanel");
        NamePanel = Root("GetNamePAnel");
        Multiplayer = Root("MultiplayerRoomsPanel");
    }

    public static MenuScreens Create(UiKit ui, SceneObject canvas) => new(ui, canvas);

    public SceneObject Main { get; }
    public SceneObject Stable { get; }
    public SceneObject StatCard { get; }
    public SceneObject Upgrades { get; }
    public SceneObject Jockeys { get; }
    public SceneObject Settings { get; }
    public SceneObject GameSelection { get; }

    /// <summary>The career screens after the game selection; one of its parts shows at a time (the level details beside a list).</summary>
    public SceneObject Career { get; }
    public SceneObject ModeChoice { get; }
    public SceneObject Countries { get; }
    public SceneObject Levels { get; }
    public SceneObject ExpertLevels { get; }
    public SceneObject LevelDetails { get; }
    public SceneObject Store { get; }
    public SceneObject Profile { get; }
    public SceneObject Welcome { get; }
    public SceneObject NamePanel { get; }

    /// <summary>The multiplayer rooms, wager and matchmaking.</summary>
    public SceneObject Multiplayer { get; }
}
