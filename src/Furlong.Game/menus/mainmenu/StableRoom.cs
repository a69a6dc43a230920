using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;
using Furlong.Game.Progress;
using Furlong.Game.Rewards;

namespace Furlong.Game.Menus.MainMenu;

/// <summary>
/// The stable: the horses in their stalls, the one browsed (which the camera visits), buying one with
/// coins or a rewarded ad, choosing the one that races, its coat and its stunt.
/// </summary>
public sealed class StableRoom(MenuContext menu)
{
    public readonly List<HorseSpecs> HorsesSpecs = new();
    public readonly List<StableFigure> horseFigures = new();
    public readonly List<Transform> camsPos = new();
    public readonly List<int> horsePrices = new();
    public List<Material> horseMats = new();
    public int selectedHorse;

    public SceneObject? horseselectionPanel;
    public Button? unlockhorse, BuyHorseRewardBtn, upgradeHorse, selecthorse;
    public Text? priceText;
    public readonly HorseCard Card = new();

    private SaveData Save => menu.Save;

    /// <summary>The browsed horse's stats, or null before the stage is built.</summary>
    public HorseSpecs? Browsed => Specs(selectedHorse);

    /// <summary>The stats of the horse that races ("SelectedHorse"), or null before the stage is built.</summary>
    public HorseSpecs? Racing => Specs(Save.Horses.SelectedHorse);

    private HorseSpecs? Specs(int horse) => horse >= 0 && horse < HorsesSpecs.Count ? HorsesSpecs[horse] : null;

    /// <summary>Refreshes camera, price, buttons and bars for the browsed horse, while the stable is open.</summary>
    public void Check()
    {
        if (horseselectionPanel is not { ActiveInHierarchy: true }) return;
        if (selectedHorse < camsPos.Count) menu.Camera.GlideTo(camsPos[selectedHorse]);
        if (selectedHorse < horsePrices.Count) priceText?.SetNumber(horsePrices[selectedHorse]);
        if (Card.horseNameText != null && selectedHorse < menu.Content.Horses.Count) Card.horseNameText.Value = menu.Content.Horses.Horses[selectedHorse].Name;
        bool owned = Save.Horses.IsOwned(selectedHorse);
        unlockhorse.Show(!owned);
        BuyHorseRewardBtn.Show(!owned);
        upgradeHorse.Show(owned);
        selecthorse.Show(owned);
        RedrawBars();
    }

    public void Next() => Browse(selectedHorse + 1 >= horseFigures.Count ? 0 : selectedHorse + 1);

    public void Previous() => Browse(selectedHorse - 1 < 0 ? horseFigures.Count - 1 : selectedHorse - 1);

    private void Browse(int next)
    {
        SetAnimating(selectedHorse, false);
        menu.Sounds.horsechangeSound?.Play();
        selectedHorse = next;
        SetAnimating(selectedHorse, true);
        Check();
    }

    private void SetAnimating(int horse, bool on)
    {
        if (horse >= 0 && horse < horseFigures.Count) horseFigures[horse].Animating = on;
    }

    /// <summary>Buys the browsed horse; too few coins opens the shuffle reward, or shows the coins notice where there is none.</summary>
    public void Buy()
    {
        int price = horsePrices[selectedHorse];
        if (!menu.Coins.Covers(price))
        {
            menu.CoinsShort();
            return;
        }
        using (Save.BeginBatch())
        {
            Save.Horses.MarkOwned(selectedHorse);
            Save.Currency.TotalBucks -= price;
        }
        menu.Coins.Redraw();
        Check();
        if (DailyTaskIds.UnlockHorse(selectedHorse) is { } task) PlayerTaskProgress.Live(menu.Runtime)?.IncrementTask(task, 1);
    }

    /// <summary>Grant of the rewarded horse: the horse browsed when the ad completes, for no coins.</summary>
    public void GrantBrowsed()
    {
        Save.Horses.MarkOwned(selectedHorse);
        Check();
    }

    public void Select() => Save.Horses.SelectedHorse = selectedHorse;

    public void ChangeCoat(int coat)
    {
        if (coat < 0 || coat >= horseMats.Count || selectedHorse >= horseFigures.Count) return;
        horseFigures[selectedHorse].SetCoat(horseMats[coat]);
        Save.Horses.HorseTexture = coat;
    }

    public void Stunt()
    {
        if (selectedHorse < horseFigures.Count) horseFigures[selectedHorse].Trigger(StableFigure.Stunt);
    }

    /// <summary>Redraws the browsed horse's bars and hides the upgrade previews.</summary>
    public void RedrawBars()
    {
        if (Browsed is { } horse) Card.Show(horse);
        else Card.HidePreviews();
    }

    /// <summary>Reloads every horse's stats from the save.</summary>
    public void ReloadStats()
    {
        for (int i = 0; i < HorsesSpecs.Count; i++)
        {
            var s = HorsesSpecs[i];
            s.defaultspeed = Save.Horses.Speed(i, StatReader.Menu);
            s.maximumSpeed = Save.Horses.MaxSpeed(i, StatReader.Menu);
            s.TotalStamina = Save.Horses.Stamina(i, StatReader.Menu);
            s.StaminaTime = Save.Horses.Power(i, StatReader.Menu);
        }
    }
}
