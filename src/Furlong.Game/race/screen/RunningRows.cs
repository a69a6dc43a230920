using Furlong.Engine;

namespace Furlong.Game.Race.Screen;

/// <summary>While the results board is up, its rows below the finishers follow the horses still running.</summary>
public sealed class RunningRows : Behaviour
{
    public GameplayManager? Race;

    protected override void LateUpdate()
    {
        if (Race?.Places is { } places && places.NextRow < Race.Field.Horses.Count) places.ShowRunning();
    }
}
