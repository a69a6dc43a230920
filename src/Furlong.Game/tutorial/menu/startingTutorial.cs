using Furlong.Engine;
using Furlong.Game.Progress;

namespace Furlong.Game.Tutorial.Menu;

/// <summary>
/// The menu guide. On a menu visit while "tutorialno" is 0 it walks from the welcome gift through PLAY,
/// the career, beginner mode and the first country to PLAY on level 1; before levels 4 and 7 it offers
/// the upgrade guides (<see cref="checkiflvl5"/>, <see cref="checkiflvl7"/>). Each step brings one button
/// above the spotlight's overlay and rides on that button's click after its own work, detaching itself
/// first, so a second press never runs it again. A guided button that goes away (hidden, disabled, not
/// affordable) or Escape ends the guide for this visit; the first-visit guide comes back next visit until
/// it has been finished or skipped ("tutorialno" = 1, also written by the first finish of a race).
/// </summary>
public sealed class startingTutorial : Behaviour
{
    public Spotlight.Spotlight Spotlight = null!;

    public readonly List<GuideStep> FirstVisit = new();

    /// <summary>The two upgrade guides: halter and reins before level 4, saddle, stirrup, heel and bit before level 7.</summary>
    public readonly List<GuideStep> Level4Upgrades = new(), Level7Upgrades = new();

    /// <summary>The level's "not ready" warning; the upgrade guides are offered as it opens.</summary>
    public SceneObject? LevelWarningPanel;

    /// <summary>The saved "tutorialno" read at the start.</summary>
    public int tutorialNo;

    private SaveData _save = null!;
    private readonly Action _advance, _lost, _skip;
    private List<GuideStep>? _chain;
    private int _at;
    private bool _warningShown;

    public startingTutorial()
    {
        _advance = Advance;
        _lost = Stop;
        _skip = SkipForGood;
    }

    /// <summary>The step being shown, or null when no guide runs.</summary>
    public GuideStep? Current => _chain != null ? _chain[_at] : null;

    protected override void Awake() => _save = new SaveData(Runtime.Prefs);

    protected override void Start()
    {
        tutorialNo = _save.Tutorials.TutorialNo;
        if (tutorialNo == 0) Begin(FirstVisit);
    }

    protected override void Update()
    {
        if (_chain != null && Runtime.Input.BackPressed) Stop();
        bool warning = LevelWarningPanel is { ActiveInHierarchy: true };
        if (warning && !_warningShown)
        {
            checkiflvl5();
            checkiflvl7();
        }
        _warningShown = warning;
    }

    /// <summary>The level-4 upgrade guide, offered while the halter and reins of horse 0 are as bought and it has not been finished.</summary>
    public void checkiflvl5()
    {
        var t = _save.Tutorials;
        if (t.ReallyFirstTime != 0 || _save.MenuToRace.CurrentLevel != 4) return;
        var parts = _save.Horses;
        if (parts.UpgradeLevel(0, UpgradePart.Halter) != 0 || parts.UpgradeLevel(0, UpgradePart.Reins) != 0) return;
        Begin(Level4Upgrades);
    }

    /// <summary>The level-7 upgrade guide, offered while saddle, stirrup, heel and bit of horse 0 are as bought and it has not been finished.</summary>
    public void checkiflvl7()
    {
        if (_save.Tutorials.ReallyFirstTime7 != 0 || _save.MenuToRace.CurrentLevel != 7) return;
        var parts = _save.Horses;
        if (parts.UpgradeLevel(0, UpgradePart.Saddle) != 0 || parts.UpgradeLevel(0, UpgradePart.Stirrup) != 0
            || parts.UpgradeLevel(0, UpgradePart.Heel) != 0 || parts.UpgradeLevel(0, UpgradePart.Bit) != 0) return;
        Begin(Level7Upgrades);
    }

    private void Begin(List<GuideStep> chain)
    {
        if (chain.Count == 0 || _chain == chain) return;
        Stop();
        _chain = chain;
        _at = 0;
        Point();
    }

    private void Point()
    {
        var step = _chain![_at];
        Runtime.Log.Info("guide: " + step.Name);
        step.Target.OnClick.AddListener(_advance);
        Spotlight.Point(step.Target.Owner, step.HintKey, lost: _lost, skip: _skip);
    }

    /// <summary>The guided button was pressed (its own work done): this step detaches itself and the next one shows.</summary>
    private void Advance()
    {
        var chain = _chain!;
        chain[_at].Target.OnClick.RemoveListener(_advance);
        if (++_at < chain.Count)
        {
            Point();
            return;
        }
        _chain = null;
        Spotlight.Clear();
        Finished(chain);
    }

    /// <summary>What finishing a guide saves: the first visit's "tutorialno", the upgrade guides' own marks.</summary>
    private void Finished(List<GuideStep> chain)
    {
        if (chain == FirstVisit) _save.Tutorials.TutorialNo = tutorialNo = 1;
        else if (chain == Level4Upgrades) _save.Tutorials.ReallyFirstTime = 1;
        else if (chain == Level7Upgrades) _save.Tutorials.ReallyFirstTime7 = 1;
    }

    /// <summary>The skip button: the running guide ends and is not offered again.</summary>
    public void SkipForGood()
    {
        var chain = _chain;
        Stop();
        if (chain != null) Finished(chain);
    }

    /// <summary>Ends the running guide for this visit: its step detached, the overlay gone.</summary>
    public void Stop()
    {
        if (_chain == null) return;
        _chain[_at].Target.OnClick.RemoveListener(_advance);
        _chain = null;
        if (Spotlight.Target != null) Spotlight.Clear();
    }
}
