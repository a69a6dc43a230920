using Furlong.Engine;
using Furlong.Game.Race;

namespace Furlong.Game.Race.Screen;

/// <summary>The back key pauses a running race and resumes a paused one, as the on-screen buttons do.</summary>
internal sealed class PauseKey : Behaviour
{
    public DefaultGameManager? companion;

    /// <summary>The race controls the pause button sits among; a race can be paused while they show.</summary>
    public SceneObject? controls;

    protected override void Update()
    {
        if (!Runtime.Input.BackPressed || companion == null) return;
        if (companion.Screen.Dialogs.Pause.ActiveInHierarchy) companion.ResumeBtn();
        else if (controls is { ActiveInHierarchy: true }) companion.PauseBtn();
    }
}
