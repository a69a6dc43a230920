using Furlong.Engine.UI;
using Furlong.Game.Progress;

namespace Furlong.Game.Menus.MainMenu;

/// <summary>The coin counters: the top bar's and any other; they follow the saved coins, whoever changes them.</summary>
public sealed class CoinCounter(SaveData save)
{
    public Text? TotalBucks;
    public readonly List<Text> AllBucks = new();

    private int _shown = -1;

    /// <summary>Writes the coins into the main counter and every other counter.</summary>
    public void Redraw()
    {
        int coins = save.Currency.TotalBucks;
        TotalBucks?.SetNumber(coins);
        for (int i = 0; i < AllBucks.Count; i++) AllBucks[i].SetNumber(coins);
    }

    /// <summary>Redraws once the saved coins differ from the last ones this check saw.</summary>
    public void Follow()
    {
        int coins = save.Currency.TotalBucks;
        if (coins == _shown) return;
        _shown = coins;
        Redraw();
    }

    public void Add(int amount)
    {
        save.Currency.TotalBucks += amount;
        Redraw();
    }

    /// <summary>Whether the saved coins pay for <paramref name="price"/>.</summary>
    public bool Covers(int price) => save.Currency.TotalBucks >= price;
}
