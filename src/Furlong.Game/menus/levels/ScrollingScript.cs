using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.UI;
using Furlong.Game.Progress;

namespace Furlong.Game.Menus.Levels;

/// <summary>
/// The carousel over one level list: every 0.05 s while enabled it finds the button the scroll bar
/// centres, grows it toward <see cref="Element_Scale"/> with its glow and turning rays, shrinks the
/// others back to 1, and chooses the centred button's level through its <see cref="mm"/>.
/// </summary>
public sealed class ScrollingScript : Behaviour
{
    private const float FirstUpdate = 0.1f, UpdateInterval = 0.05f;

    public Scrollbar? scrollrect;
    public List<levelButtonData> buttons = new();
    public float ScrollSteps;
    public float Transition_In = 0.3f, Transition_Out = 0.3f, Element_Scale = 1.2f;
    public ILevelChooser? mm;
    public int currentlevel, BritishCurrentLevel, AusCurrentLevel;

    private SaveData? _save;

    /// <summary>The typed save, made on first use: a hidden list's carousel has not woken yet.</summary>
    private SaveData Save => _save ??= new SaveData(Runtime.Prefs);

    protected override void OnEnable()
    {
        ScrollSteps = buttons.Count > 1 ? 1f / (buttons.Count - 1) : 1f;
        ScheduleRepeating(UpdateSettings, FirstUpdate, UpdateInterval);
    }

    protected override void OnDisable() => CancelScheduled(UpdateSettings);

    /// <summary>The index the scroll value <paramref name="v"/> centres, or -1 when none does.</summary>
    public int CentredIndex(float v)
    {
        for (int i = 0; i < buttons.Count; i++)
            if (ScrollSteps * (i - 0.5f) < v && v <= Math.Clamp(ScrollSteps * (i + 0.5f), 0f, 1f)) return i;
        return -1;
    }

    public void UpdateSettings()
    {
        if (scrollrect == null) return;
        int centred = CentredIndex(scrollrect.Value);
        if (centred < 0) return;
        float grow = Math.Clamp(Transition_In, 0f, 1f), shrink = Math.Clamp(Transition_Out, 0f, 1f);
        for (int i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            var t = button.Transform;
            var s = t.LocalScale;
            bool chosen = i == centred;
            float goal = chosen ? Element_Scale : 1f;
            float rate = chosen ? grow : shrink;
            t.LocalScale = new Vector3(s.X + (goal - s.X) * rate, s.Y + (goal - s.Y) * rate, chosen ? 0f : s.Z);
            button.rotate = chosen;
            button.GlowSelectedImg?.SetActive(chosen);
        }
        Choose(buttons[centred]);
    }

    private void Choose(levelButtonData button)
    {
        if (mm == null) return;
        bool shippedFlow = Save.MenuToRace.BeginnerModeStart == 0;
        switch (button.enviornmentno)
        {
            case levelButtonData.CountryList:
                if (shippedFlow) mm.SetDubaiLevel(button.levelno);
                else LoadingNextLevel();
                break;
            case levelButtonData.RoyalCourtList:
                if (shippedFlow) mm.SetRoyalCourtLevel(button.levelno);
                break;
            case levelButtonData.AustraliaList:
                if (shippedFlow) mm.SetAustrailaLevel(button.levelno);
                break;
            case levelButtonData.ExpertList:
                if (shippedFlow) mm.SetExpertDubaiLevel(button.levelno);
                else LoadingNextLevel();
                break;
        }
    }

    public void LoadingNextLevel()
    {
        currentlevel = Save.Career.ExpertDubaiLevelsUnlocked;
        mm!.SetExpertDubaiLevel(currentlevel == 0 ? 1 : currentlevel);
    }

    public void LoadingExpertBritishNextLevel()
    {
        BritishCurrentLevel = Save.Career.ExpertBritishLevelsUnlocked + 30;
        mm!.SetExpertRoyalCourtLevel(BritishCurrentLevel);
    }

    public void LoadingExpertAusNextLevel()
    {
        AusCurrentLevel = Save.Career.ExpertAusLevelsUnlocked + 15;
        mm!.SetExpertAustrailaLevel(AusCurrentLevel);
    }
}
