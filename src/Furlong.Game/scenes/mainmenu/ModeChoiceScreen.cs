using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Engine.UI.Sprites;
using Furlong.Game.Menus.MainMenu;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Scenes.MainMenu;

/// <summary>
/// Beginner or expert: beginner opens the six countries, expert its own list of hard levels. Expert is
/// locked until it is earned; the lock tells how, and from the second Dubai level a video opens it.
/// </summary>
internal static class ModeChoiceScreen
{
    public static void Build(MenuKit kit, MenuScreens screens)
    {
        var ui = kit.Ui;
        var m = kit.Menu;
        var locks = m.Modes;
        var root = screens.ModeChoice;

        var beginner = ChoiceCard.Build(ui, root, "career.beginner", "career.beginnerBlurb", UiIcon.Star, -420, ButtonStyle.Primary);
        kit.On(beginner, m.StartBeginnerMode, before: MenuKit.Switch([root], [screens.Countries]));
        m.Upgrades.startModeBtn = beginner;

        var expert = ChoiceCard.Build(ui, root, "career.expert", "career.expertBlurb", UiIcon.Trophy, 420, ButtonStyle.Danger);
        kit.On(expert, m.StartExpertMode, before: MenuKit.Switch([root], []));
        locks.ExpertModeButton = expert;
        locks.ExpertLock = ChoiceCard.Lock(ui, expert, "ExpertLock");
        // The veil catches presses on the locked card and explains the lock.
        var veil = kit.On(ui.Button(locks.ExpertLock, "Button", "", ButtonStyle.Secondary), m.ExpertModeLockclick);
        veil.Stretch();
        UiNames.FaceOf(veil).SetActive(false);
        var veilHit = locks.ExpertLock.Find(nameof(MainMenuManager.ExpertModeLockclick))!;
        veilHit.GetComponent<Image>()!.Color = Engine.Rendering.Color.Clear;
        veilHit.SetAsFirstSibling();

        var video = ChoiceCard.VideoOffer(ui, expert.Owner);
        kit.On(video, m.WatchVideoUnlockExpert);
        video.Owner.Name = "ExperModeAdButton";
        video.Owner.SetActive(false);
        locks.ExperModeAdButton = video.Owner;

        locks.ExpertModeInfoPanel = InfoPanel(ui, root);
    }

    private static SceneObject InfoPanel(UiKit ui, SceneObject root)
    {
        var panel = ui.Panel(root, "ExpertModeInfoPanel", UiTheme.Night.WithAlpha(0.94f), 48).Place(UiAnchor.Bottom, 0, 40, 1300, 130);
        panel.RaycastTarget = false;
        ui.Image(panel.Owner, "Edge", UiTheme.Gold, ui.Atlas.Frame(48)).RaycastTarget = false;
        ui.Translate(ui.Label(panel.Owner, "Message", "", UiTheme.Body, bold: true).Stretch(40, 0, 40, 0), "career.expertLocked");
        panel.Owner.SetActive(false);
        return panel.Owner;
    }
}
