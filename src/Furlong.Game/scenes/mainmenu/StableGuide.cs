using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Menus;
using Furlong.Game.Menus.MainMenu;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.MainMenu;

/// <summary>
/// The stable guide's pointing hands, each bobbing above the button it points at (and hidden with it),
/// the skip button beside the first hand, and the guide's handlers added to the buttons' own clicks.
/// </summary>
internal static class StableGuide
{
    public static void Build(MenuKit kit, MenuScreens screens)
    {
        var ui = kit.Ui;
        var m = kit.Menu;
        var guide = m.Owner.AddComponent<Stabletutoria>();
        var stableButton = Find(screens.Main, nameof(MainMenuManager.OpenStable));
        var nextButton = Find(screens.Stable, nameof(MainMenuManager.nextHorseBtn));

        guide.stablepointer = Hand(ui, stableButton.Owner, "stablepointer", fromAbove: true);
        var skip = ui.Translate(ui.Button(guide.stablepointer, "Button", "", ButtonStyle.Secondary, 260), "guide.skip");
        UiKit.Wire(skip, guide.CancelTutorial).Place(UiAnchor.Top, 250, -10, 260, 90);
        guide.nextpointer = Hand(ui, nextButton.Owner, "nextpointer", fromAbove: true);
        // The stat card sits above the buy and select buttons, so their hands point in from the left.
        guide.unlockpointer = Hand(ui, m.Stable.unlockhorse!.Owner, "unlockpointer", fromAbove: false);
        guide.selectpointer = Hand(ui, m.Stable.selecthorse!.Owner, "selectpointer", fromAbove: false);

        guide.upgradebutton = m.Stable.upgradeHorse;
        guide.getfreecoinbutton = m.Stable.BuyHorseRewardBtn;
        guide.back = m.Context.TopBar.Left(MenuScreen.Stable)!.GetComponent<Button>();
        guide.prev = Find(screens.Stable, nameof(MainMenuManager.previousHorseBtn));
        guide.next = nextButton;
        guide.select = m.Stable.selecthorse;
        guide.horses = m.Stable.horseFigures.Count;

        stableButton.OnClick.AddListener(guide.Stablepointeroff);
        nextButton.OnClick.AddListener(guide.Nextpointeroff);
        m.Stable.unlockhorse.OnClick.AddListener(guide.Unlockpointeroff);
        m.Stable.selecthorse.OnClick.AddListener(guide.Selectpointeroff);
    }

    private static Button Find(SceneObject screen, string name) =>
        screen.FindDeep(name)?.GetComponent<Button>() ?? throw new InvalidOperationException($"the stable guide needs the button '{name}'");

    /// <summary>A pointing hand just above <paramref name="target"/> bobbing down toward it, or just left of it bobbing right.</summary>
    private static SceneObject Hand(UiKit ui, SceneObject target, string name, bool fromAbove)
    {
        var hand = ui.Icon(target, UiIcon.PointingHand, 130, UiTheme.Gold, name);
        if (fromAbove) hand.Place(UiAnchor.Top, 0, -150, 130, 130);
        else
        {
            hand.Place(UiAnchor.Left, -150, 0, 130, 130);
            hand.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
        }
        hand.Owner.AddComponent<PointerBob>().Toward = fromAbove ? new Vector2(0f, -1f) : new Vector2(1f, 0f);
        hand.Owner.SetActive(false);
        return hand.Owner;
    }
}
