using Furlong.Engine;

namespace Furlong.Game.MiniGame;

/// <summary>Takes its object out of play <see cref="removeAfter"/> seconds after it appears (an effect).</summary>
public sealed class BroxRemoveAfter : Behaviour
{
    public float removeAfter = 1f;
    private float _left;

    protected override void OnEnable() => _left = removeAfter;

    protected override void Update()
    {
        _left -= Time.DeltaTime;
        if (_left <= 0f) Pooled.Remove(Owner);
    }
}
