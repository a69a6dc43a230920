using Furlong.Engine;

namespace Furlong.Game.Widgets;

/// <summary>Shows the mark of every option that is chosen now (the control step's choices).</summary>
public sealed class ChoiceMarks : Behaviour
{
    private readonly List<(SceneObject Mark, Func<bool> Chosen)> _marks = new();

    public void Add(SceneObject mark, Func<bool> chosen) => _marks.Add((mark, chosen));

    protected override void LateUpdate()
    {
        for (int i = 0; i < _marks.Count; i++) _marks[i].Mark.SetActive(_marks[i].Chosen());
    }
}
