using Furlong.Engine.UI;

namespace Furlong.Game.Race;

/// <summary>What the track's pickups have given in this race: coins (2 per pickup) and the magnet.</summary>
public sealed class Pickups(MetersScreen screen)
{
    private const int CoinsPerPickup = 2;

    public int Coins;
    public bool Magnet;

    public void AddCoins()
    {
        Coins += CoinsPerPickup;
        screen.Coins.SetNumber(Coins);
    }

    public void ShowMagnet(bool shown)
    {
        Magnet = shown;
        screen.Magnet.SetActive(shown);
    }
}
