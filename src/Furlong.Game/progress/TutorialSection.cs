using Furlong.Engine.Prefs;

namespace Furlong.Game.Progress;

/// <summary>Which lessons and guides have been done.</summary>
public sealed class TutorialSection(IPreferences store)
{
    private readonly CheckedReads _read = new(store);

    /// <summary>1 once the menu guide is done or the player first crossed the finish line.</summary>
    public int TutorialNo { get => _read.Flag(ProgressKeys.TutorialNo); set => store.SetInt(ProgressKeys.TutorialNo, value); }

    /// <summary>1 once the in-race first-boost lesson has been done.</summary>
    public int FirstBoostLessonDone { get => _read.Flag(ProgressKeys.FirstBoostLessonDone); set => store.SetInt(ProgressKeys.FirstBoostLessonDone, value); }

    /// <summary>1 once the upgrade guide before level 4 is done.</summary>
    public int ReallyFirstTime { get => _read.Flag(ProgressKeys.ReallyFirstTime); set => store.SetInt(ProgressKeys.ReallyFirstTime, value); }

    /// <summary>1 once the upgrade guide before level 7 is done.</summary>
    public int ReallyFirstTime7 { get => _read.Flag(ProgressKeys.ReallyFirstTime7); set => store.SetInt(ProgressKeys.ReallyFirstTime7, value); }

    /// <summary>1 once the stable guide's pointer was shown.</summary>
    public int PointerOn { get => _read.Flag(ProgressKeys.PointerOn); set => store.SetInt(ProgressKeys.PointerOn, value); }

    /// <summary>1 once the multiplayer menu's pointing hint was shown.</summary>
    public int Pointer { get => _read.Flag(ProgressKeys.Pointer); set => store.SetInt(ProgressKeys.Pointer, value); }
}
