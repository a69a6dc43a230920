using Furlong.Engine;

namespace Furlong.Game.Race.Screen;

/// <summary>Shows the place, clock, distance and course read-outs (<see cref="Content"/>) from the gun on.</summary>
public sealed class RaceStanding : Behaviour
{
    public GameplayManager? Race;
    public SceneObject? Content;

    protected override void Update()
    {
        bool shown = Race is { Starter.Started: true };
        if (Content != null && Content.ActiveSelf != shown) Content.SetActive(shown);
    }
}
