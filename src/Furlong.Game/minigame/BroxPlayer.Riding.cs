using System.Numerics;
using Furlong.Engine;

namespace Furlong.Game.MiniGame;

public sealed partial class BroxPlayer
{
    private SceneObject? _glideTarget;

    /// <summary>Rides on <paramref name="attachedObject"/>: stands on its origin and travels with it; the hop ends there.</summary>
    public void AttachToThis(SceneObject attachedObject)
    {
        var facing = Transform.Rotation;
        attachedToObject = attachedObject;
        Owner.SetParent(attachedObject, worldPositionStays: true);
        Transform.LocalPosition = Vector3.Zero;
        Transform.Rotation = facing;
        isMoving = false;
        CountProgress();
    }

    public void Detach()
    {
        attachedToObject = null;
        if (Owner.Parent != null) Owner.SetParent(null, worldPositionStays: true);
    }

    /// <summary>Glides onto <paramref name="attachTarget"/> and snaps onto it once close (a step now, then one a frame).</summary>
    public void AttachAnimation(SceneObject attachTarget)
    {
        _glideTarget = attachTarget;
        GlideStep();
    }

    /// <summary>The frame's step of the glide onto a log; without allocating, since the horse boards logs all run long.</summary>
    protected override void LateUpdate()
    {
        if (_glideTarget != null) GlideStep();
    }

    protected override void OnDisable() => _glideTarget = null;

    private void GlideStep()
    {
        var target = _glideTarget!;
        if (target.IsDestroyed)
        {
            _glideTarget = null;
            return;
        }
        if (Vector3.Distance(Transform.Position, target.Transform.Position) > 0.1f)
        {
            Transform.Position = Vector3.Lerp(Transform.Position, target.Transform.Position, Math.Clamp(10f * Time.DeltaTime, 0f, 1f));
            return;
        }
        Transform.Position = target.Transform.Position;
        _glideTarget = null;
    }

    public void EnableHorseAnime() => animatorObject?.SetTrigger(Models.BlockyHorse.JumpTrigger);

    public void DisableHorseAnim() => animatorObject?.SetTrigger(Models.BlockyHorse.IdleTrigger);

    /// <summary>The character's operations by name, as the controller and lane objects call them.</summary>
    public bool Run(string operation, OperationArgument argument)
    {
        switch (operation)
        {
            case "Move": Move(argument.Text ?? ""); return true;
            case "CancelMove": CancelMove(argument.Number); return true;
            case "ChangeHeight" when argument.Object != null: ChangeHeight(argument.Object); return true;
            case "AddCoin": AddCoin(argument.Whole); return true;
            case "Die": Die(argument.Whole); return true;
            case "Spawn": Spawn(); return true;
            case "SetPlayerSpeed": SetPlayerSpeed(argument.Number); return true;
            case "AttachToThis" when argument.Object != null: AttachToThis(argument.Object); return true;
            case "Detach": Detach(); return true;
            case "AttachAnimation" when argument.Object != null && IsActiveAndEnabled: AttachAnimation(argument.Object); return true;
            case "Victory": Victory(); return true;
            case "EnableHorseAnime": EnableHorseAnime(); return true;
            case "DisableHorseAnim": DisableHorseAnim(); return true;
            default: return false;
        }
    }
}
