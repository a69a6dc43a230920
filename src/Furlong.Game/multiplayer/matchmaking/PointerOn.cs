using Furlong.Engine;
using Furlong.Game.Progress;

namespace Furlong.Game.Multiplayer.Matchmaking;

/// <summary>The pointing hand over the rooms on the first visit only.</summary>
public sealed class PointerOn : Behaviour
{
    public SceneObject? pointer;

    protected override void Start()
    {
        var tutorials = new SaveData(Runtime.Prefs).Tutorials;
        bool first = tutorials.Pointer == 0;
        pointer?.SetActive(first);
        if (first) tutorials.Pointer = 1;
    }

    public void Pointeroff() => pointer?.SetActive(false);
}
