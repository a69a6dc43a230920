using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Game.Ads;

namespace Furlong.Game.Menus.MainMenu;

/// <summary>
/// The menu's frame: the welcome of a new player or the main screen of a returning one, the rider's
/// name (the first run names the rider and pays the welcome gift, once per save), and the exit panel.
/// </summary>
public sealed class MenuShell(MenuContext menu)
{
    public const string NameOnFirstRun = "Jocky", GuestName = "Guest";

    /// <summary>What a returning player sees at the start.</summary>
    public readonly List<SceneObject> thingsToENable = new();
    /// <summary>The welcome a new player sees instead.</summary>
    public SceneObject? CountryPanel;
    public SceneObject? exitPanel, GetNamePAnel;
    public InputField? nametext;
    public Text? showName;

    public void ShowFirstScreen()
    {
        if (menu.Save.FirstRun.FirstTime != 0)
            for (int i = 0; i < thingsToENable.Count; i++) thingsToENable[i].SetActive(true);
        else CountryPanel.Show(true);
    }

    /// <summary>The first run pays the welcome gift and names the rider "Jocky": the save's first confirmation of a name.</summary>
    public void NameOnFirstStart()
    {
        menu.Notices.Noreward.Show(false);
        menu.Save.Currency.TotalBucks += WelcomeGift();
        menu.Coins.Redraw();
        nametext?.SetTextWithoutNotify(NameOnFirstRun);
        SaveName(nametext?.Text ?? NameOnFirstRun);
    }

    /// <summary>Saves the typed name ("Guest" when empty); the welcome gift was paid with the save's first name.</summary>
    public void ConfirmName()
    {
        if (nametext != null && nametext.Text.Length == 0) nametext.SetTextWithoutNotify(GuestName);
        SaveName(nametext?.Text ?? GuestName);
        menu.Save.Currency.NamePanelOpen = 0;
    }

    private void SaveName(string riderName)
    {
        var save = menu.Save;
        save.Currency.RiderName = riderName;
        GetNamePAnel.Show(false);
        ShowName();
        save.FirstRun.FirstTime = 1;
    }

    public void CloseNamePanel()
    {
        GetNamePAnel.Show(false);
        menu.Save.Currency.NamePanelOpen = 0;
    }

    public void ShowName()
    {
        if (showName != null) showName.Value = menu.Save.Currency.RiderName;
    }

    /// <summary>The welcome gift of the saved day ("DailyRewardNo"), or none past the list.</summary>
    private int WelcomeGift()
    {
        var gifts = menu.Content.Menu.WelcomeGifts;
        int index = menu.Save.FirstRun.DailyRewardNo;
        return index >= 0 && index < gifts.Count ? gifts[index] : 0;
    }

    public void OpenExit()
    {
        if (exitPanel == null || exitPanel.ActiveSelf) return;
        if (AdsManager.Live(menu.Runtime) is { } ads)
        {
            ads.HideSecondBanner();
            ads.showBoxBanner();
        }
        exitPanel.SetActive(true);
    }

    public void CloseExit()
    {
        exitPanel.Show(false);
        if (AdsManager.Live(menu.Runtime) is { } ads)
        {
            ads.hideBoxBanner();
            ads.ShowGenericVideoAd();
        }
    }
}
