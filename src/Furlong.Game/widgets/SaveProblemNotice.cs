using Furlong.Engine;
using Furlong.Engine.UI;

namespace Furlong.Game.Widgets;

/// <summary>
/// The notice that progress cannot be saved: shown while the device reports a save problem, with the
/// reason and the save's path in <see cref="Reason"/>; hidden otherwise. It never catches a press.
/// </summary>
public sealed class SaveProblemNotice : Behaviour
{
    public Text? Reason { get; set; }

    /// <summary>The panel that shows the notice; hidden while progress is saved.</summary>
    public SceneObject? Panel { get; set; }

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var problem = Runtime.Device.SaveProblem;
        Panel?.SetActive(problem != null);
        if (problem != null && Reason != null && Reason.Value != problem) Reason.Value = problem;
    }
}
