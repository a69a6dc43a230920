using Furlong.Engine;
using Furlong.Game.Progress;
using Furlong.Game.Race;

namespace Furlong.Game.Race.Intro;

/// <summary>
/// The intro cut scene's director. When the cut scene starts it reads the level to be raced, shows as
/// many of its animated horses as that level of the normal table has opponents (one at least), and
/// puts up the black cover, which <see cref="BlackScreen"/> takes down 3 seconds later.
/// </summary>
public sealed class CutSceneShow : Behaviour
{
    public const float BlackScreenSeconds = 3f;

    public SceneObject? BlackScreenPanel;

    /// <summary>The animated horses of the cut scene, in order.</summary>
    public readonly List<SceneObject> TotalHorses = new();

    /// <summary>How many of <see cref="TotalHorses"/> are shown.</summary>
    public int totalhorseanimatedHorses;
    public int loadedlevel;

    /// <summary>The race controller whose normal level table gives the opponent count.</summary>
    public GameplayManager? race;

    /// <summary>The level record the count came from; nothing reads it.</summary>
    public levelData? leveldataScript;

    private readonly Action _blackScreen;

    public CutSceneShow() => _blackScreen = BlackScreen;

    protected override void OnEnable()
    {
        loadedlevel = new SaveData(Runtime.Prefs).MenuToRace.CurrentLevelAtRaceStart;
        var table = race?.Level.Normal;
        leveldataScript = table != null && loadedlevel >= 0 && loadedlevel < table.Count ? table[loadedlevel] : null;
        totalhorseanimatedHorses = leveldataScript?.opponents ?? 0;
        ShowHorses();
        BlackScreenPanel?.SetActive(true);
        Schedule(_blackScreen, BlackScreenSeconds);
    }

    /// <summary>Shows the first <see cref="totalhorseanimatedHorses"/> horses (a count of 0 shows one) and hides the rest.</summary>
    public void ShowHorses()
    {
        if (totalhorseanimatedHorses == 0) totalhorseanimatedHorses = 1;
        for (int i = 0; i < TotalHorses.Count; i++) TotalHorses[i].SetActive(i < totalhorseanimatedHorses);
    }

    public void BlackScreen() => BlackScreenPanel?.SetActive(false);
}
