using Furlong.Engine;
using Furlong.Game.Ads;
using Furlong.Game.Common;

namespace Furlong.Game.Race;

// The pause screen, how a pause holds, and the race controls it hides and brings back.
public sealed partial class DefaultGameManager
{
    /// <summary>Devices with at least this much memory hold a pause against anything that restarts time.</summary>
    public const int HoldingPauseMemoryMb = 1024;

    public SceneObject? pausePanel;

    /// <summary>The pause screen holds time at 0 every frame (large devices only).</summary>
    public bool ispause;

    /// <summary>The pause screen or the skip-level panel holds time at 0 after every frame and through a trip to the background.</summary>
    public bool IsAlreadyPaused;

    public void PauseBtn()
    {
        var ads = AdsManager.Live(Runtime);
        ads?.HideSecondBanner();
        ads?.showBoxBanner();
        ads?.ShowGenericVideoAd();
        pausePanel?.SetActive(true);
        Time.TimeScale = 0f;
        if (Runtime.Device.MemoryMb < HoldingPauseMemoryMb) return;
        IsAlreadyPaused = true;
        hideBtns();
        ispause = true;
    }

    public void ResumeBtn()
    {
        var ads = AdsManager.Live(Runtime);
        ads?.hideBoxBanner();
        ads?.showBannerTopRight();
        ads?.showSecondBanner();
        ispause = false;
        Time.TimeScale = 1f;
        pausePanel?.SetActive(false);
        if (gm != null && gm.raceStart) showBtns();
        IsAlreadyPaused = false;
    }

    /// <summary>The race controls back: the tap boost instead of the hold button off hold-to-race levels, no camera button when steering by hand.</summary>
    public void showBtns()
    {
        OptionalPanels?.SetActive(true);
        if (gm == null) return;
        if (gm.Mode != RaceMode.Manual)
        {
            gm.boost1Btn?.Owner.SetActive(true);
            gm.boost2Btn?.Owner.SetActive(false);
        }
        if (gm.Mode == RaceMode.Manual) gm.cameraBtn?.SetActive(false);
    }

    public void hideBtns() => OptionalPanels?.SetActive(false);

    protected override void Update()
    {
        if (ispause && Time.TimeScale != 0f) Time.TimeScale = 0f;
    }

    protected override void LateUpdate()
    {
        if (IsAlreadyPaused) Time.TimeScale = 0f;
    }

    /// <summary>The background stops time; back in front it runs again unless a pause holds it.</summary>
    protected override void OnApplicationPause(bool paused) => Time.TimeScale = paused || IsAlreadyPaused ? 0f : 1f;
}
