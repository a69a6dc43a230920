using System.Collections;
using Furlong.Engine;
using Furlong.Engine.Routines;

namespace Furlong.Game.Widgets;

/// <summary>
/// Shows one of its icons at a time, each for <see cref="Seconds"/> of game time, in order and round
/// again, for as long as it is enabled (the cross-promotion icons).
/// </summary>
public sealed class IconLoop : Behaviour
{
    public readonly List<SceneObject> Icons = new();
    public float Seconds = 3f;

    protected override void OnEnable() => StartRoutine(Loop());

    private IEnumerator Loop()
    {
        var wait = Wait.Seconds(Seconds);
        while (Icons.Count > 0)
            for (int shown = 0; shown < Icons.Count; shown++)
            {
                for (int i = 0; i < Icons.Count; i++) Icons[i].SetActive(i == shown);
                yield return wait;
            }
    }
}
