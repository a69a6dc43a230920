using System.Collections;
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Routines;

namespace Furlong.Game.MiniGame;

public sealed partial class BroxPlayer
{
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

    /// <summary>Glides onto <paramref name="attachTarget"/> and snaps onto it once close.</summary>
    public void AttachAnimation(SceneObject attachTarget) => StartRoutine(GlideOnto(attachTarget));

    private IEnumerator GlideOnto(SceneObject target)
    {
        while (!target.IsDestroyed && Vector3.Distance(Transform.Position, target.Transform.Position) > 0.1f)
        {
            Transform.Position = Vector3.Lerp(Transform.Position, target.Transform.Position, Math.Clamp(10f * Time.DeltaTime, 0f, 1f));
            yield return Wait.NextFrame;
        }
        if (!target.IsDestroyed) Transform.Position = target.Transform.Position;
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
