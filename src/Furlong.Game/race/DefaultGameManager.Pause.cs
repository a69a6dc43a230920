using Furlong.Engine;
using Furlong.Game.Ads;

namespace Furlong.Game.Race;

// The pause screen, how a pause holds, and the race controls it hides and brings back.
public sealed partial class DefaultGameManager
{
    /// <summary>Devices with at least this much memory hold a pause against anything that restarts time.</summary>
    public const int HoldingPauseMemoryMb = 1024;

    public void PauseBtn()
    {
        var ads = AdsManager.Live(Runtime);
        ads?.HideSecondBanner();
        ads?.showBoxBanner();
        ads?.ShowGenericVideoAd();
        Screen.Dialogs.Pause.SetActive(true);
        Time.TimeScale = 0f;
        if (Runtime.Device.MemoryMb < HoldingPauseMemoryMb) return;
        Pause.AfterFrame = true;
        hideBtns();
        Pause.EveryFrame = true;
    }

    public void ResumeBtn()
    {
        var ads = AdsManager.Live(Runtime);
        ads?.hideBoxBanner();
        ads?.showBannerTopRight();
        ads?.showSecondBanner();
        Pause.EveryFrame = false;
        Time.TimeScale = 1f;
        Screen.Dialogs.Pause.SetActive(false);
        if (gm != null && gm.Starter.Started) showBtns();
        Pause.AfterFrame = false;
    }

    /// <summary>The race controls back: the tap boost instead of the hold button off hold-to-race levels, no camera button when steering by hand.</summary>
    public void showBtns()
    {
        Screen.Controls.OptionalPanels.SetActive(true);
        gm?.Controls.ShowAfterPause();
    }

    public void hideBtns() => Screen.Controls.OptionalPanels.SetActive(false);

    protected override void Update()
    {
        if (Pause.EveryFrame && Time.TimeScale != 0f) Time.TimeScale = 0f;
    }

    protected override void LateUpdate()
    {
        if (Pause.AfterFrame) Time.TimeScale = 0f;
    }

    /// <summary>The background stops time; back in front it runs at the scale it had (a lesson's 0 or 0.01 stays), unless a pause holds it.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused && _scaleInFront == null) _scaleInFront = Time.TimeScale;
        Time.TimeScale = paused || Pause.AfterFrame ? 0f : _scaleInFront ?? 1f;
        if (!paused) _scaleInFront = null;
    }

    private float? _scaleInFront;
}
