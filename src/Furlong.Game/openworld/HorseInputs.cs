using Furlong.Engine;
using Furlong.Engine.Input;
using Furlong.Engine.Locomotion;

namespace Furlong.Game.OpenWorld;

/// <summary>
/// The player riding a horse: forward ("Vertical") drives, "Horizontal" steers, left Shift asks for the
/// gallop (else the horse keeps to its walking pace) and Space jumps. Switched off, the horse is let
/// go of and slows to a stand.
/// </summary>
public sealed class HorseInputs : Behaviour
{
    private HorseController? _horse;

    protected override void Awake() => _horse = GetComponent<HorseController>();

    protected override void Update()
    {
        if (_horse == null || Time.DeltaTime <= 0f) return;
        var input = Runtime.Input;
        _horse.Vertical = input.GetAxis("Vertical");
        _horse.Horizontal = input.GetAxis("Horizontal");
        _horse.SetGait(input.GetKey(Key.LeftShift) ? Gait.Run : Gait.Walk);
        if (input.GetKeyDown(Key.Space)) _horse.Jump();
    }

    protected override void OnDisable()
    {
        if (_horse == null) return;
        _horse.Vertical = 0f;
        _horse.Horizontal = 0f;
    }
}
