using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Rendering;
using Furlong.Game.Models;

namespace Furlong.Game.Race;

/// <summary>The player's horse standing beside a podium, built the first time that podium shows (only the winner's ever does).</summary>
internal sealed class PodiumHorse : Behaviour
{
    public Material? Coat { get; set; }
    private bool _built;

    protected override void OnEnable()
    {
        if (_built) return;
        _built = true;
        var horse = HorseBuilder.Build(Runtime, "PodiumHorse", Coat, Owner);
        horse.Transform.LocalPosition = new Vector3(4.3f, 0f, -2.2f);
        horse.Transform.LocalRotation = MathUtil.FromEuler(0f, -150f, 0f);
    }
}
