using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;
using Furlong.Game.Ads;
using Furlong.Game.Progress;
using Furlong.Game.Rewards;
using Furlong.Game.Scenes.Ui;

namespace Furlong.Game.Menus.MainMenu;

public sealed partial class MainMenuManager
{
    /// <summary>One horse's four stats as the menu holds them (mirrors the saved keys after the first run).</summary>
    public sealed class HorseSpecs
    {
        public float defaultspeed, maximumSpeed, TotalStamina, StaminaTime;
    }

    public List<HorseSpecs> HorsesSpecs = new();
    public List<SceneObject> PlayerHorse = new();
    public List<StableFigure> horseFigures = new();
    public List<Transform> camsPos = new();
    public List<int> horsePrices = new();
    public List<Material> horseMats = new();
    public int selectedHorse;

    public SceneObject? HorseSelectionPanel, horseselectionPanel, horseSpecs;
    public Button? unlockhorse, BuyHorseRewardBtn, upgradeHorse, selecthorse;
    public Text? priceText, horseNameText;
    public StatBar? SpeedSlider, maxSpeedSlider, StaminaSlider, PowerSlider;
    public Text? PrespeedText, PremaxSpeedText, PreStaminaText, PrePowerText;

    /// <summary>Bar ranges: the display values of the best horse fully upgraded fit inside them.</summary>
    public float speedBarMax = 160f, maxSpeedBarMax = 180f, staminaBarMax = 240f, powerBarMax = 200f;

    /// <summary>Refreshes camera, price, buttons and bars for the browsed horse, while the stable is open.</summary>
    public void checkHorse()
    {
        if (HorseSelectionPanel is not { ActiveInHierarchy: true }) return;
        if (selectedHorse < camsPos.Count) GlideTo(camsPos[selectedHorse]);
        if (selectedHorse < horsePrices.Count) priceText?.SetNumber(horsePrices[selectedHorse]);
        if (horseNameText != null && selectedHorse < Content.Horses.Count) horseNameText.Value = Content.Horses.Horses[selectedHorse].Name;
        bool owned = _save.Horses.IsOwned(selectedHorse);
        Show(unlockhorse, !owned);
        Show(BuyHorseRewardBtn, !owned);
        Show(upgradeHorse, owned);
        Show(selecthorse, owned);
        UpdateSliders();
    }

    public void nextHorseBtn() => BrowseHorse(selectedHorse + 1 >= PlayerHorse.Count ? 0 : selectedHorse + 1);

    public void previousHorseBtn() => BrowseHorse(selectedHorse - 1 < 0 ? PlayerHorse.Count - 1 : selectedHorse - 1);

    private void BrowseHorse(int next)
    {
        SetHorseAnimating(selectedHorse, false);
        horsechangeSound?.Play();
        selectedHorse = next;
        SetHorseAnimating(selectedHorse, true);
        checkHorse();
    }

    private void SetHorseAnimating(int horse, bool on)
    {
        if (horse >= 0 && horse < horseFigures.Count) horseFigures[horse].Animating = on;
    }

    public void unlockHorse()
    {
        int price = horsePrices[selectedHorse];
        if (_save.Currency.TotalBucks < price)
        {
            ShuffleRewardManager.Live(Runtime)?.OpenShufflePanel();
            return;
        }
        using (_save.BeginBatch())
        {
            _save.Horses.MarkOwned(selectedHorse);
            _save.Currency.TotalBucks -= price;
        }
        UpdateBucks();
        checkHorse();
        if (DailyTaskIds.UnlockHorse(selectedHorse) is { } task) PlayerTaskProgress.Live(Runtime)?.IncrementTask(task, 1);
    }

    public void BuyHorseRewardAd() => AdsManager.Live(Runtime)?.ShowRewardedVideAdGeneric(RewardKeys.BuyHorse);

    /// <summary>Grant of the rewarded horse: the horse browsed when the ad completes, for no coins.</summary>
    public void BuyHorse_ViaReward()
    {
        _save.Horses.MarkOwned(selectedHorse);
        checkHorse();
    }

    public void selectHorse() => _save.Horses.SelectedHorse = selectedHorse;

    public void changeHorseTexture(int horseTextureNo)
    {
        if (horseTextureNo < 0 || horseTextureNo >= horseMats.Count || selectedHorse >= horseFigures.Count) return;
        horseFigures[selectedHorse].SetCoat(horseMats[horseTextureNo]);
        _save.Horses.HorseTexture = horseTextureNo;
    }

    public void DoStuntHorse()
    {
        if (selectedHorse < horseFigures.Count) horseFigures[selectedHorse].Trigger(StableFigure.Stunt);
    }

    public void showSelectedHorse() => horsechangeSound?.Play();

    /// <summary>Redraws the browsed horse's four bars and numbers on the menu scale and hides the upgrade previews.</summary>
    public void UpdateSliders()
    {
        if (selectedHorse >= 0 && selectedHorse < HorsesSpecs.Count)
        {
            var s = HorsesSpecs[selectedHorse];
            var shown = StatDisplay.Of(s.defaultspeed, s.maximumSpeed, s.TotalStamina, s.StaminaTime);
            SpeedSlider?.Set(shown.SpeedBar, speedBarMax, shown.SpeedNumber);
            maxSpeedSlider?.Set(shown.MaxSpeedBar, maxSpeedBarMax, shown.MaxSpeedNumber);
            StaminaSlider?.Set(shown.StaminaBar, staminaBarMax, shown.StaminaNumber);
            PowerSlider?.Set(shown.PowerBar, powerBarMax, shown.PowerNumber);
        }
        Show(PrespeedText, false);
        Show(PremaxSpeedText, false);
        Show(PreStaminaText, false);
        Show(PrePowerText, false);
    }

    /// <summary>Reloads every horse's stats and equipment levels from the save.</summary>
    public void UpdateStatus()
    {
        for (int i = 0; i < HorsesSpecs.Count; i++)
        {
            var s = HorsesSpecs[i];
            s.defaultspeed = _save.Horses.Speed(i, StatReader.Menu);
            s.maximumSpeed = _save.Horses.MaxSpeed(i, StatReader.Menu);
            s.TotalStamina = _save.Horses.Stamina(i, StatReader.Menu);
            s.StaminaTime = _save.Horses.Power(i, StatReader.Menu);
        }
        for (int i = 0; i < halterLevel.Count; i++)
            for (int p = 0; p < UpgradeParts.All.Length; p++)
                Levels(UpgradeParts.All[p])[i] = _save.Horses.UpgradeLevel(i, UpgradeParts.All[p]);
    }
}
