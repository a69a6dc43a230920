using Furlong.Engine;

namespace Furlong.Game.Menus;

/// <summary>
/// The winner/loser switch of a result panel: on enable it shows the winner's or the loser's part; a
/// loser also sees the horse-upgrade offer for 5 seconds.
/// </summary>
public sealed class ShowUiWithMe : Behaviour
{
    private const float UpgradeOfferSeconds = 5f;

    public SceneObject? LooserUI;
    public SceneObject? WinnerUI;
    public SceneObject? horseUpgradeOption;
    public bool IAmWinner;

    private readonly Action _close;

    public ShowUiWithMe() => _close = closehorseupgrade;

    protected override void OnEnable()
    {
        if (IAmWinner)
        {
            WinnerUI?.SetActive(true);
            LooserUI?.SetActive(false);
            return;
        }
        WinnerUI?.SetActive(false);
        LooserUI?.SetActive(true);
        horseUpgradeOption?.SetActive(true);
        Schedule(_close, UpgradeOfferSeconds);
    }

    public void closehorseupgrade() => horseUpgradeOption?.SetActive(false);
}
