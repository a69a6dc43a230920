/*
 * Runs the settings pages: sound, graphics, controls and languages. A tab method highlights the
 * choice and writes it to the save, and the sound tab also changes the volumes at once. The
 * Restore methods go the other way, reading the save and redrawing without writing it. Highlights
 * are lists indexed by the saved value, so their order in the scene must match those numbers.
 */
using Furlong.Engine;

namespace Furlong.Game.Menus.MainMenu;

public sealed partial class MainMenuManager
{
    private const float MusicVolumeOn = 0.6f;

    /// <summary>Settings pages and their tab highlights: 0 sound, 1 graphics, 2 controls, 3 languages.</summary>
    public List<SceneObject> settingpanel = new(), selectedbar = new();
    public List<SceneObject> soundseletedbar = new();
    public List<SceneObject> GraphicSelectedBar = new();
    public List<SceneObject> controslSeletedBar = new();
    public List<SceneObject> languageSlectedBar = new();

    public void SoundBtn() => ShowSettingsPage(0);
    public void GraphicBtn() => ShowSettingsPage(1);
    public void controlsBtn() => ShowSettingsPage(2);
    public void LanguagesBtn() => ShowSettingsPage(3);

    private void ShowSettingsPage(int page)
    {
        // Each list has its own loop, so pages and highlights may differ in number without an
        // index running out.
        for (int i = 0; i < settingpanel.Count; i++) settingpanel[i].SetActive(i == page);
        for (int i = 0; i < selectedbar.Count; i++) selectedbar[i].SetActive(i == page);
    }

    public void SoundTabBtn(int True)
    {
        // Any non-zero argument means on, but the save gets exactly 1 or 0, because RestoreSound
        // takes only 1 as on.
        bool on = True != 0;
        ShowSoundHighlight(on);
        SetVolumes(on);
        _save.Settings.Sound = on ? 1 : 0;
    }

    private void RestoreSound()
    {
        bool on = _save.Settings.Sound == 1;
        ShowSoundHighlight(on);
        SetVolumes(on);
    }

    private void ShowSoundHighlight(bool on)
    {
        // Entry 0 is the on highlight and entry 1 the off one. With fewer than two nothing is
        // highlighted, yet the callers still set the volumes.
        if (soundseletedbar.Count < 2) return;
        soundseletedbar[0].SetActive(on);
        soundseletedbar[1].SetActive(!on);
    }

    /// <summary>Music at 0.6 and the three click sources at 1 when on; all four silent when off.</summary>
    private void SetVolumes(bool on)
    {
        if (musicAudioSource != null) musicAudioSource.Volume = on ? MusicVolumeOn : 0f;
        SetClickVolumes(on ? 1f : 0f);
    }

    private void SetClickVolumes(float volume)
    {
        if (buttonclickAudiosource != null) buttonclickAudiosource.Volume = volume;
        if (buttonbackClick != null) buttonbackClick.Volume = volume;
        if (selectedSound != null) selectedSound.Volume = volume;
    }

    /// <summary>0, 1 or 2 shows that highlight and saves the quality; any other value changes nothing.</summary>
    public void GraphicsTabBtn(int graphicQuality)
    {
        if (graphicQuality is < 0 or > 2) return;
        ShowOnly(GraphicSelectedBar, graphicQuality);
        _save.Settings.GraphicQuality = graphicQuality;
    }

    private void RestoreGraphics()
    {
        // Only 0 and 1 are kept; any other saved number, say 7 or -1, becomes 2, so both the
        // highlight and the device get a level from 0 to 2.
        int level = _save.Settings.GraphicQuality switch { 0 => 0, 1 => 1, _ => 2 };
        ShowOnly(GraphicSelectedBar, level);
        Runtime.Device.SetQualityLevel(level);
    }

    public void ManualControlsTabBtn(int control)
    {
        // Reduced to 0 or 1 because the number is also the highlight's index: 5 is saved as 1 and
        // lights entry 1.
        int manual = control != 0 ? 1 : 0;
        ShowOnly(controslSeletedBar, manual);
        _save.MenuToRace.ManualControls = manual;
    }

    private void RestoreControls() => ShowOnly(controslSeletedBar, _save.MenuToRace.ManualControls != 0 ? 1 : 0);

    /// <summary>Highlights language tab 0 to 6 and saves it; other values change nothing.</summary>
    public void LanguageTabBtn(int SelectedLanguage)
    {
        if (SelectedLanguage is < 0 or > 6) return;
        ShowOnly(languageSlectedBar, SelectedLanguage);
        // This is the highlighted tab only; the translated texts read Settings.Language, which
        // setLanguage writes.
        _save.Settings.SelectedLanguage = SelectedLanguage;
    }

    /// <summary>The language the translated texts read.</summary>
    public void setLanguage(int language) => _save.Settings.Language = language;

    private static void ShowOnly(List<SceneObject> highlights, int index)
    {
        // Switching off all but one in the same pass means no earlier highlight has to be
        // remembered; an index beyond the list leaves them all off.
        for (int i = 0; i < highlights.Count; i++) highlights[i].SetActive(i == index);
    }

    public void PlayRewarded()
    {
        if (GfxSounds != null && RewardSound != null) GfxSounds.PlayOneShot(RewardSound);
    }

    public void PlayClick() => buttonbackClick?.Play();
}
