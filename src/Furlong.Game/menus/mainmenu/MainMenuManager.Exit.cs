/*
 * Opens and closes the exit panel, quits the game and runs the name panel. Showing the exit panel
 * swaps the second banner for the box banner; closing it hides the box banner and requests a video
 * ad. NamePanelOpen in the save records whether the name panel is wanted.
 */
using Furlong.Game.Ads;

namespace Furlong.Game.Menus.MainMenu;

public sealed partial class MainMenuManager
{
    public void OpenExitPanel()
    {
        // A repeated press while the panel is up stops here, before the banners are touched again.
        if (exitPanel == null || exitPanel.ActiveSelf) return;
        if (AdsManager.Live(Runtime) is { } ads)
        {
            ads.HideSecondBanner();
            ads.showBoxBanner();
        }
        exitPanel.SetActive(true);
    }

    public void CloseExitPanel()
    {
        Show(exitPanel, false);
        if (AdsManager.Live(Runtime) is { } ads)
        {
            ads.hideBoxBanner();
            ads.ShowGenericVideoAd();
        }
    }

    public void QuitGame() => Runtime.Device.Quit();

    public void OpenNamePanel() => _save.Currency.NamePanelOpen = 1;

    /// <summary>Closes the name panel without saving.</summary>
    public void CloseNamePanel()
    {
        Show(GetNamePAnel, false);
        _save.Currency.NamePanelOpen = 0;
    }

    /// <summary>Saves the typed name ("Guest" when empty) and pays the welcome gift again.</summary>
    public void NameConfirmBtn()
    {
        // The fallback goes into the input field first, so the next line reads it back from there.
        if (nametext != null && nametext.Text.Length == 0) nametext.SetTextWithoutNotify(GuestName);
        GrantWelcomeGiftAndName(nametext?.Text ?? GuestName);
        _save.Currency.NamePanelOpen = 0;
    }

    private const string GuestName = "Guest";
}
