using Furlong.Engine;

namespace Furlong.Game.Menus.MainMenu;

/// <summary>
/// The settings: four pages (0 sound, 1 graphics, 2 controls, 3 languages) with their tab highlights,
/// and on each page the saved choice highlighted. The start restores every choice from the save.
/// </summary>
public sealed class SettingsPanel(MenuContext menu)
{
    public const int Languages = 7;

    public readonly List<SceneObject> settingpanel = new(), selectedbar = new();
    public readonly List<SceneObject> soundseletedbar = new(), GraphicSelectedBar = new(), controslSeletedBar = new(), languageSlectedBar = new();

    public void ShowPage(int page)
    {
        ShowOnly(settingpanel, page);
        ShowOnly(selectedbar, page);
    }

    public void SetSound(bool on)
    {
        ShowSound(on);
        menu.Save.Settings.Sound = on ? 1 : 0;
    }

    private void ShowSound(bool on)
    {
        if (soundseletedbar.Count >= 2)
        {
            soundseletedbar[0].SetActive(on);
            soundseletedbar[1].SetActive(!on);
        }
        menu.Sounds.SetOn(on);
    }

    /// <summary>0, 1 or 2 shows that highlight, saves the quality and gives it to the device, so the next frame is drawn with it; any other value changes nothing.</summary>
    public void SetGraphics(int quality)
    {
        if (quality is < 0 or > 2) return;
        ShowOnly(GraphicSelectedBar, quality);
        menu.Save.Settings.GraphicQuality = quality;
        menu.Runtime.Device.SetQualityLevel(quality);
    }

    public void SetManualControls(int control)
    {
        int manual = control != 0 ? 1 : 0;
        ShowOnly(controslSeletedBar, manual);
        menu.Save.MenuToRace.ManualControls = manual;
    }

    /// <summary>Highlights language tab 0 to 6 and saves it; other values change nothing.</summary>
    public void SetLanguageTab(int language)
    {
        if (language is < 0 or >= Languages) return;
        ShowOnly(languageSlectedBar, language);
        menu.Save.Settings.SelectedLanguage = language;
    }

    /// <summary>Every page shows the saved choice; the device takes the saved quality.</summary>
    public void Restore()
    {
        var settings = menu.Save.Settings;
        SetLanguageTab(settings.SelectedLanguage);
        ShowSound(settings.Sound == 1);
        int quality = settings.GraphicQuality switch { 0 => 0, 1 => 1, _ => 2 };
        ShowOnly(GraphicSelectedBar, quality);
        menu.Runtime.Device.SetQualityLevel(quality);
        ShowOnly(controslSeletedBar, menu.Save.MenuToRace.ManualControls != 0 ? 1 : 0);
    }

    private static void ShowOnly(List<SceneObject> highlights, int index)
    {
        for (int i = 0; i < highlights.Count; i++) highlights[i].SetActive(i == index);
    }
}
