using System.Numerics;
using Furlong.Engine;

namespace Furlong.Game.Menus.MainMenu;

/// <summary>The game selection after PLAY: the career, which goes on to beginner or expert mode, or the multiplayer race.</summary>
public sealed class GameChoice(MenuContext menu)
{
    private const float ChosenGameScale = 1.18f;

    public SceneObject? GameSelectionPanel, cariermodeSelectionpanel, carrierBtn, MultiplayerBtn;
    /// <summary>The career is chosen (the default); false once the multiplayer card is pressed.</summary>
    public bool carrier = true;

    /// <summary>A game card: 0 the career, 1 multiplayer; the chosen card grows.</summary>
    public void Choose(int game)
    {
        menu.Save.RaceToMenu.Direct = 1;
        if (game is not (0 or 1)) return;
        carrier = game == 0;
        ScaleTo(carrierBtn, carrier ? ChosenGameScale : 1f);
        ScaleTo(MultiplayerBtn, carrier ? 1f : ChosenGameScale);
    }

    private static void ScaleTo(SceneObject? obj, float scale)
    {
        if (obj != null) obj.Transform.LocalScale = new Vector3(scale);
    }

    public void StartMode()
    {
        menu.Save.RaceToMenu.Direct = 1;
        if (carrier) GameSelectionPanel.Show(false);
    }

    public void StartBeginnerExpert()
    {
        menu.Save.RaceToMenu.Direct = 1;
        if (!carrier) return;
        GameSelectionPanel.Show(false);
        cariermodeSelectionpanel.Show(true);
    }

    /// <summary>The career continues with the choice of beginner or expert; true when it does.</summary>
    public bool ContinueCareer()
    {
        if (!carrier) return false;
        GameSelectionPanel.Show(false);
        return true;
    }

    /// <summary>Beginner mode's screens after its interstitial.</summary>
    public void OpenBeginner()
    {
        menu.Save.MenuToRace.BeginnerModeStart = 0;
        GameSelectionPanel.Show(false);
        cariermodeSelectionpanel.Show(true);
    }

    public void BackToGames()
    {
        menu.Save.MenuToRace.BeginnerModeStart = 0;
        GameSelectionPanel.Show(true);
    }
}
