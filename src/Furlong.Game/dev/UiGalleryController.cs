/*
 * Connects the gallery's widgets to handlers that write their result to a text, toast or panel.
 * Widget fields may be left null, in which case a handler skips that part. Start shows the opening
 * values, Update refreshes the hold state and the timer, and the rest runs when a handler is
 * called. The coin balance is the state that AddCoins and BuyItem share, and each writes it to
 * TotalBucks after changing it.
 */
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.UI;
using Furlong.Game.Scenes.Ui;
using Furlong.Game.Widgets;

namespace Furlong.Game.Dev;

/// <summary>Runs the development gallery: every handler changes a visible text, so a script can check what a press did.</summary>
public sealed class UiGalleryController : Behaviour
{
    private static readonly string[] TabNames = ["Tab 1", "Tab 2", "Tab 3"];
    private const int ItemPrice = 250;

    public Text? TotalBucks;
    public Text? clickCountText;
    public Text? holdStateText;
    public Text? toggleStateText;
    public Text? sliderValueText;
    public Text? nameEchoText;
    public Text? tabText;
    public Text? selectedLevelText;
    public Button? holdBtn;
    public Image? timerFill;
    public StatBar? speedBar;
    public StatBar? staminaBar;
    public Toast? toast;
    public SceneObject? dialogPanel;
    public SceneObject? loadingPanel;
    public TabStripParts? tabs;

    /// <summary>The source the sound button plays; its clip is the fanfare.</summary>
    public AudioSource? soundSource;

    public int coins = 1000;
    public int clicks;

    /// <summary>
    /// One delegate made in the constructor and passed to Schedule each time, so ShowLoading does
    /// not allocate a new one per press.
    /// </summary>
    private readonly Action _hideLoading;

    public UiGalleryController() => _hideLoading = HideLoading;

    protected override void Start()
    {
        TotalBucks?.SetNumber(coins);
        speedBar?.Set(3.2f, 5f, 104);
        staminaBar?.Set(14f, 20f, 56);
    }

    protected override void Update()
    {
        if (holdStateText != null) holdStateText.Value = holdBtn is { IsHeld: true } ? "HELD" : "RELEASED";
        // Fills up over 4 seconds and starts again: 5 seconds after startup gives 1 / 4 = 0.25.
        // The remainder is taken before the cast to float, which keeps its precision in long
        // sessions.
        if (timerFill != null) timerFill.FillAmount = (float)(Time.RealtimeSinceStartup % 4.0 / 4.0);
    }

    public void AddCoins()
    {
        coins += 100;
        clicks++;
        TotalBucks?.SetNumber(coins);
        if (clickCountText != null) clickCountText.Value = $"Clicks: {clicks}";
    }

    public void ShowToast() => toast?.Show("Hello from the toast!");

    public void BuyItem()
    {
        // Checked before anything is deducted, so purchases cannot take the balance below zero.
        // Exactly 250 is enough: the starting 1000 pays for four items and a fifth is refused.
        if (coins < ItemPrice) { toast?.Show("Not Enough Points"); return; }
        coins -= ItemPrice;
        TotalBucks?.SetNumber(coins);
        toast?.Show("Bought!");
    }

    public void OpenDialog() => dialogPanel?.SetActive(true);
    public void CloseDialog() => dialogPanel?.SetActive(false);

    public void ConfirmDialog()
    {
        CloseDialog();
        toast?.Show("Confirmed");
    }

    public void ToggleBusy()
    {
        var device = Runtime.Device;
        // The device's own state decides the direction, so the toggle stays right if something
        // else starts or stops the indicator.
        if (device.ActivityIndicatorSpinning) device.StopActivityIndicator(); else device.StartActivityIndicator();
    }

    public void PlaySound()
    {
        // Without a source there is no toast either, so the message appears only after Play has
        // been called.
        if (soundSource == null) return;
        soundSource.Play();
        toast?.Show("Sound played");
    }

    /// <summary>Shows the loading overlay for two seconds of game time.</summary>
    public void ShowLoading()
    {
        loadingPanel?.SetActive(true);
        Schedule(_hideLoading, 2f);
    }

    public void HideLoading() => loadingPanel?.SetActive(false);

    public void Back() => toast?.Show("Back pressed");

    public void SelectTab(int index)
    {
        tabs?.Select(index);
        // The clamp keeps the name lookup in range: -1 reads "Tab 1" and 7 reads "Tab 3". The
        // strip itself receives the index as passed.
        if (tabText != null) tabText.Value = TabNames[Math.Clamp(index, 0, TabNames.Length - 1)];
    }

    public void SetLevel(int level)
    {
        if (selectedLevelText != null) selectedLevelText.Value = $"Level {level}";
    }

    public void OnMusicToggled(bool on)
    {
        if (toggleStateText != null) toggleStateText.Value = on ? "ON" : "OFF";
    }

    /// <summary>
    /// The cast drops the fraction, so 72.9 shows as 72.
    /// </summary>
    public void OnVolumeChanged(float value) => sliderValueText?.SetNumber((long)value);

    public void OnNameEntered(string name)
    {
        // An empty entry is greeted as Guest; a name of spaces is not empty and is shown as typed.
        if (nameEchoText != null) nameEchoText.Value = name.Length == 0 ? "Hello, Guest" : $"Hello, {name}";
    }
}
