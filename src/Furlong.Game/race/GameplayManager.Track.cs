using Furlong.Engine;
using Furlong.Game.Common;

namespace Furlong.Game.Race;

// The jump button and what the track's pickups give.
public sealed partial class GameplayManager
{
    private const int CoinsPerPickup = 2;

    /// <summary>Coin pickups collected in this race (2 per pickup).</summary>
    public int CurrentCoins;
    public bool GotMagnet;

    private readonly Action _boost2Up;

    /// <summary>The player's horse takes jump markers by itself on <see cref="RaceMode.Auto"/> and <see cref="RaceMode.SemiAuto"/> levels.</summary>
    public bool PlayerJumpsByItself => Mode != RaceMode.Manual;

    /// <summary>The jump button. On a jump-lesson level the jump also ends the hold and jump lessons for this race.</summary>
    public void horseJump()
    {
        currentPlayerHorse?.Horse?.Jump();
        if (currentlevelScript is not { jumpLesson: true }) return;
        Lessons?.CanceltutorialSecondstep1();
        startboost2 = false;
        boost1Btn?.OnPointerUp.RemoveListener(_boost2Up);
        Lessons?.LetsGo();
        afterjumptut = false;
        Lessons?.CanceltutorialSecondstep1();
        ThumbPic?.SetActive(false);
    }

    public void AddExtraCoins()
    {
        CurrentCoins += CoinsPerPickup;
        coinText?.SetNumber(CurrentCoins);
    }

    public void ShowIcons() => MagnetIcon?.SetActive(true);
}
