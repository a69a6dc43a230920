using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Game.Progress;

namespace Furlong.Game.Menus;

/// <summary>
/// The stable guide after career level 13: pointing hands lead from the stable button to the next horse
/// and its buy button, while the stable's other buttons wait. The race arms it ("stable" = 1); it shows
/// its first hand on one menu visit only ("pointerOn"), and buying or skipping ends it ("stable" = 2).
/// With no horse left to buy its last step cannot be done, so it ends at once and holds no button.
/// Its handlers ride on the same buttons as the normal work.
/// </summary>
public sealed class Stabletutoria : Behaviour
{
    private const int Pending = 1, Done = 2;

    public SceneObject? stablepointer, nextpointer, unlockpointer, selectpointer;
    public Button? upgradebutton, getfreecoinbutton, back, prev, next, select;
    /// <summary>How many horses the stable has; horse 0 is always owned.</summary>
    public int horses;

    private SaveData _save = null!;

    protected override void Awake() => _save = new SaveData(Runtime.Prefs);

    protected override void Start()
    {
        Show(stablepointer, false);
        Show(nextpointer, false);
        Show(unlockpointer, false);
        Show(selectpointer, false);
        if (Guiding && !HorseLeftToBuy()) End();
        if (Guiding && _save.Tutorials.PointerOn == 0)
        {
            Show(stablepointer, true);
            _save.Tutorials.PointerOn = 1;
        }
    }

    private bool Guiding => _save.RaceToMenu.Stable == Pending;

    private bool HorseLeftToBuy()
    {
        for (int i = 1; i < horses; i++)
            if (!_save.Horses.IsOwned(i)) return true;
        return false;
    }

    /// <summary>The guide is over: no hand, every stable button free.</summary>
    private void End()
    {
        _save.RaceToMenu.Stable = Done;
        Show(stablepointer, false);
        Show(nextpointer, false);
        Show(unlockpointer, false);
        SetClickable(true, upgradebutton, select, prev, back, getfreecoinbutton);
    }

    /// <summary>The stable button: on to the next-horse hand, with the other stable buttons held.</summary>
    public void Stablepointeroff()
    {
        if (!Guiding) return;
        if (!HorseLeftToBuy())
        {
            End();
            return;
        }
        Show(stablepointer, false);
        Show(nextpointer, true);
        SetClickable(false, upgradebutton, select, prev, back, getfreecoinbutton);
    }

    /// <summary>The next-horse button: on to the buy hand.</summary>
    public void Nextpointeroff()
    {
        if (!Guiding) return;
        if (!HorseLeftToBuy())
        {
            End();
            return;
        }
        Show(nextpointer, false);
        Show(unlockpointer, true);
        SetClickable(true, prev, getfreecoinbutton);
    }

    /// <summary>The buy button ends the guide whether or not the horse was bought; the select hand follows.</summary>
    public void Unlockpointeroff()
    {
        if (!Guiding) return;
        End();
        Show(selectpointer, true);
    }

    public void Selectpointeroff() => Show(selectpointer, false);

    /// <summary>Skips the guide for good, armed or not.</summary>
    public void CancelTutorial()
    {
        _save.RaceToMenu.Stable = Done;
        Show(stablepointer, false);
    }

    private static void Show(SceneObject? obj, bool on) => obj?.SetActive(on);

    private static void SetClickable(bool on, params Button?[] buttons)
    {
        foreach (var b in buttons)
            if (b != null) b.Interactable = on;
    }
}
