using Furlong.Engine;
using Furlong.Engine.Animation;

namespace Furlong.Game.MiniGame.Look;

/// <summary>Keeps a cube horse hopping on the spot every <see cref="Interval"/> seconds (the shop's line-up).</summary>
public sealed class HopInPlace : Behaviour
{
    public Animator? Model;
    public float Interval = 1.6f;
    public float Offset;

    private float _wait;

    protected override void Start() => _wait = Offset;

    protected override void Update()
    {
        _wait -= Time.DeltaTime;
        if (_wait > 0f || Model == null) return;
        _wait = Interval;
        Model.Play(Models.BlockyHorse.JumpState);
    }
}
