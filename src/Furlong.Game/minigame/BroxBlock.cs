using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Physics;

namespace Furlong.Game.MiniGame;

/// <summary>
/// Anything the character can touch (a car, a tree, a coin, the death line, the victory lane): on
/// contact with an object tagged <see cref="touchTargetTag"/> it runs its touch functions, plays its
/// hit sound and, when removable, counts down its touches and leaves its effect once used up. A used-up
/// block acts no more, even on contacts of the same step.
/// </summary>
public sealed class BroxBlock : Behaviour, ITriggerHandler
{
    public string touchTargetTag = MiniGameTags.Player;
    public readonly List<TouchFunction> touchFunctions = new();
    public int removeAfterTouches;
    public bool isRemovable;
    public AudioClip? soundHit;
    public string soundSourceTag = MiniGameTags.GameController;
    public ObjectTemplate? deathEffect;

    /// <summary>The object removed when the block is used up (the block's own, unless a bigger whole carries it).</summary>
    public SceneObject? removeTarget;

    private int _touchesLeft;
    private bool _usedUp, _removePending;

    protected override void OnEnable()
    {
        isRemovable = removeAfterTouches >= 1;
        _touchesLeft = removeAfterTouches;
        _usedUp = false;
        _removePending = false;
    }

    public void OnTriggerEnter(Collider other) => Touch(other.Owner);

    /// <summary>A used-up block leaves play after the frame's physics, never in the middle of its notices.</summary>
    protected override void LateUpdate()
    {
        if (!_removePending) return;
        _removePending = false;
        Pooled.Remove(removeTarget ?? Owner);
    }

    /// <summary>A touch by <paramref name="toucher"/>.</summary>
    public void Touch(SceneObject toucher)
    {
        if (_usedUp || !IsActiveAndEnabled || toucher.Tag != touchTargetTag) return;
        for (int i = 0; i < touchFunctions.Count; i++)
        {
            var f = touchFunctions[i];
            if (string.IsNullOrEmpty(f.functionName) || string.IsNullOrEmpty(f.targetTag)) continue;
            if (f.targetTag == MiniGameTags.TouchTarget)
                NamedOperations.Send(toucher, f.functionName, OperationArgument.Of(Owner));
            else if (SceneSearch.FindWithTag(Runtime, f.targetTag) is { } target)
                NamedOperations.Send(target, f.functionName, OperationArgument.Of(f.functionParameter));
        }
        if (isRemovable && --_touchesLeft < 1)
        {
            _usedUp = true;
            _removePending = true;
            deathEffect?.Spawn(Runtime, (removeTarget ?? Owner).Transform.Position, System.Numerics.Quaternion.Identity);
        }
        if (!string.IsNullOrEmpty(soundSourceTag) && soundHit != null
            && SceneSearch.FindWithTag(Runtime, soundSourceTag)?.GetComponent<AudioSource>() is { } source)
            source.PlayOneShot(soundHit);
    }
}
